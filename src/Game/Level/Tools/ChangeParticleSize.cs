using Engine;
using Engine.Particles;

/// <summary>
/// Speeds up the effects of the pool on its object as the saw is upgraded. It works on its own copy
/// of the pool's template, which becomes the template, so effects pooled later start as fast.
/// Every child of its object must carry a particle system.
/// </summary>
public class ChangeParticleSize : Behaviour
{
    private const float BaseSpeed = 10f;
    private const float SpeedPerPhase = 2f;

    public static ChangeParticleSize? instance;

    /// <summary>This component's copy of the pool's effect template.</summary>
    public GameObject? o;

    protected override void OnCreate()
    {
        instance = this;
        var pool = GetComponent<Pooling>()!;
        o = Instantiate(pool.prefab!, Transform);
        // Like every template it waits inactive; the pool switches on the copies it makes of it.
        o.SetActive(false);
        Change(0);
        pool.prefab = o;
    }

    /// <summary>Sets the start speed of every effect under this object for saw phase <paramref name="level"/>.</summary>
    public void Change(int level)
    {
        var startSpeed = BaseSpeed + SpeedPerPhase * level;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GetComponent<ParticleSystem>()!.Main.StartSpeed = startSpeed;
    }
}
