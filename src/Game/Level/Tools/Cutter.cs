using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// One saw blade: it spins, its collider is what the grass blades collide with, and it breaks the
/// boxes it touches. A stopped blade spins down, cuts nothing and dims the grass shader's cutting
/// strength; starting it again brings them back. The first child holds the blade's spray effect.
/// </summary>
// Runs its enable after the spray's own, which would start the spray of a stopped blade again.
[ExecutionOrder(1)]
public class Cutter : Behaviour
{
    public const string BoxTag = "box";

    private const float SpinSeconds = 0.5f;

    /// <summary>Designer-set spin in degrees per second when running.</summary>
    public float rotateSpeed;

    /// <summary>The current spin in degrees per second.</summary>
    public float speed;

    /// <summary>Designer-set start state: the saw is stopped.</summary>
    public bool isStop;

    /// <summary>The grass material's "_value" from before the saw stopped.</summary>
    public float value;

    public bool changeGrass = true;

    [NonSerialized] private Tween? _spin;

    protected override void OnStart()
    {
        if (!isStop)
            speed = rotateSpeed;
    }

    protected override void OnEnable()
    {
        if (isStop)
            Spray?.Stop();
    }

    protected override void OnFrame()
        => Transform.LocalEulerAngles += new Vector3(0f, speed * Time.DeltaTime, 0f);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(BoxTag))
            collision.GameObject.GetComponent<Box>()?.Break();
    }

    public void StopSaw()
    {
        if (isStop)
            return;
        // A level without grass renderers has no strength to dim; the saw stops all the same.
        if (GrassMaterial is { } material)
            value = GrassValueHold.Dim(material);
        isStop = true;
        SpinTo(0f);
        Spray?.Stop();
        SetCollider(false);
    }

    public void StartSaw()
    {
        if (!isStop)
            return;
        isStop = false;
        SpinTo(rotateSpeed);
        if (Spray is { IsPlaying: false } spray)
            spray.Play();
        SetCollider(true);
        if (GrassMaterial is { } material)
            GrassValueHold.Restore(material, value);
    }

    private ParticleSystem? Spray => Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<ParticleSystem>() : null;

    /// <summary>The shared grass material: that of the level's first grass renderer.</summary>
    private static Material? GrassMaterial
        => LevelData.instance.Alive() && LevelData.instance.partRend.Count > 0 ? LevelData.instance.partRend[0].SharedMaterial : null;

    private void SpinTo(float target)
    {
        _spin?.Kill();
        _spin = Tweens.To(() => speed, v => speed = v, target, SpinSeconds).SetTarget(this);
    }

    private void SetCollider(bool enabled)
    {
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = enabled;
    }
}
