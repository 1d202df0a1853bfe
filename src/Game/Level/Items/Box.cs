using System.Collections;
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;

/// <summary>
/// A breakable box; saw and scraper blades break it on contact. It bursts, hides its model and
/// throws <see cref="num"/> gems out to a ring, each of which then flies to the HUD's gem counter.
/// </summary>
public class Box : Behaviour
{
    /// <summary>The longest frame a throw measures itself by, so a first frame of no time still ends.</summary>
    public const float MinStep = 1f / 240f;

    public ParticleSystem? particle;

    /// <summary>The visible box, hidden when it breaks.</summary>
    public GameObject? model;

    /// <summary>The gem pickup template (with <see cref="UpDownMove"/>).</summary>
    public GameObject? diamond;

    public int num;

    /// <summary>Radius of the ring the gems land on.</summary>
    public float length;

    /// <summary>Local height the gems land at, and of the arc's control point.</summary>
    public float height;
    public float bHeight;

    /// <summary>Scale of each gem's holder.</summary>
    public float size;

    /// <summary>Wait of the first gem before it flies to the HUD, and the extra wait of each further one.</summary>
    public float delayTime;
    public float delayAdd;

    /// <summary>Seconds of the throw.</summary>
    public float duration;

    public void Break()
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.Sleep();
        if (GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        model!.SetActive(false);
        if (particle.Alive())
            particle.Play();
        Transform.Rotation = Euler.ToQuaternion(0f, Rng.Range(0f, 360f), 0f);
        for (var i = 0; i < num; i++)
            SpawnDiamond(i);
        if (GameLevel.instance.Alive())
            GameLevel.instance.SaveSoon();
    }

    public void SpawnDiamond(int index)
    {
        var holder = new GameObject("GemHolder");
        holder.Transform.SetParent(Transform, worldPositionStays: false);
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalScale = new Vector3(size);
        if (diamond.Alive())
        {
            var gem = Instantiate(diamond, holder.Transform, worldPositionStays: false);
            gem.Transform.LocalPosition = Vector3.Zero;
            if (gem.GetComponent<UpDownMove>() is { } pickup)
                pickup.delayTime = delayTime + delayAdd * index;
        }
        var angle = float.DegreesToRadians(360f / num * index);
        StartRoutine(Move(holder.Transform, new Vector3(MathF.Sin(angle) * length, height, MathF.Cos(angle) * length)));
    }

    /// <summary>Throws the holder on an arc to its ring point over <see cref="duration"/> seconds, at the frame rate of its start.</summary>
    public IEnumerator Move(Transform tr, Vector3 targetPos)
    {
        yield return null;
        var start = tr.LocalPosition;
        var control = new Vector3((start.X + targetPos.X) / 2f, bHeight, (start.Z + targetPos.Z) / 2f);
        var increment = duration > 0f ? MathF.Max(Time.DeltaTime, MinStep) / duration : 1f;
        for (var u = 0f; u < 1f; u += increment)
        {
            if (!tr.Alive())
                yield break;
            tr.LocalPosition = (1 - u) * (1 - u) * start + 2 * u * (1 - u) * control + u * u * targetPos;
            yield return null;
        }
        if (tr.Alive())
            tr.LocalPosition = targetPos;
    }
}
