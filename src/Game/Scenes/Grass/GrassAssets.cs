using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The shared grass content of the play scene: the two materials, the cut-effect templates of the
/// green, orange and yellow effect pools, the level holder's per-contact cut effect, the cut-grass
/// item templates of the three item pools, and the cutter template each grass field copies (the
/// level data's <c>cutter</c>).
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
    CuttedGrass YellowItem,
    Transform Cutter);
