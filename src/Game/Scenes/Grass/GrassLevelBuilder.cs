using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// Lays the grass of one area of a level: its field, listed in the area's progress record, which
/// sets the field up when the level starts. Entry point for level content: <see cref="AddArea"/>.
/// </summary>
public static class GrassLevelBuilder
{
    /// <summary>
    /// A field over <paramref name="size"/> (X by Z) at <paramref name="localPosition"/> under
    /// <paramref name="area"/>, given to <paramref name="record"/> with its full blade count. With
    /// <paramref name="minimumTier"/> the field is extra detail, hidden on devices below that tier.
    /// </summary>
    public static GrassManager AddArea(ProgressData record, Transform area, Vector3 localPosition, Vector2 size, Material grassMaterial,
        float density = GrassFieldBuilder.DefaultDensity, DeviceManager.DeviceType? minimumTier = null)
    {
        var field = GrassFieldBuilder.Build(area, localPosition, size, density, grassMaterial, record.progressName, minimumTier);
        record.particle = field;
        record.maxParticleCount = field.GetComponent<ParticleSystem>()!.Main.MaxParticles;
        return field;
    }
}
