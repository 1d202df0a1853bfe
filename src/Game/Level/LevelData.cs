using Engine;
using Engine.Particles;

/// <summary>
/// The level's shared data: the grass counters the level state holder reads and lowers, the cutter
/// template the grass fields copy and the grass fields' systems and renderers. Filled in with level
/// selection.
/// </summary>
public class LevelData : Behaviour
{
    public static LevelData? instance;

    public int totalGrass;
    public int currentGrass;

    /// <summary>Designer-set template each grass field copies when it is set up.</summary>
    public Transform? cutter;

    /// <summary>The grass fields' systems, in their set-up order.</summary>
    public List<ParticleSystem> particle = [];

    /// <summary>The grass fields' renderers, in their set-up order; the first one's shared material is the grass material.</summary>
    public List<ParticleRenderer> partRend = [];

    protected override void OnCreate() => instance = this;
}
