using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The shared grass content of the play scene: the two materials, the cut-effect templates of the
/// green, orange and yellow effect pools, the level holder's per-contact cut effect, and the
/// cut-grass item templates of the three item pools.
/// </summary>
public sealed record GrassAssets(
    Material Grass,
    Material CutGrass,
    ParticleSystem CutEffect,
    ParticleSystem GreenEffect,
    ParticleSystem OrangeEffect,
    ParticleSystem YellowEffect,
    CuttedGrass GreenItem,
    CuttedGrass OrangeItem,
    CuttedGrass YellowItem);
