using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// Lays the grass of one level: the lawn over an area, plus on large areas an extra-detail field
/// that only middle-end and better devices show, and the level's progress records that set every
/// field up when the level starts. Entry point for level content: <see cref="AddArea"/>.
/// </summary>
public static class GrassLevelBuilder
{
    /// <summary>Areas at least this large (square units) get an extra-detail field.</summary>
    public const float DetailMinArea = 150f;

    /// <summary>Share of an area's blades that the extra-detail field holds.</summary>
    public const float DetailShare = 0.25f;

    public const DeviceManager.DeviceType DetailTier = DeviceManager.DeviceType.MiddleEnd;

    /// <summary>
    /// Grass over <paramref name="size"/> (X by Z) centred at <paramref name="localPosition"/> under
    /// <paramref name="parent"/> (normally the level object), registered with <paramref name="level"/>'s
    /// progress records; returns the fields made, the lawn first.
    /// </summary>
    public static GrassManager[] AddArea(GameLevel level, Transform parent, Vector3 localPosition, Vector2 size, Material grassMaterial,
        float density = GrassFieldBuilder.DefaultDensity)
    {
        var name = parent.Name + "_Grass" + level.levelProgress.data.Length;
        GrassManager[] fields = size.X * size.Y >= DetailMinArea
            ?
            [
                GrassFieldBuilder.Build(parent, localPosition, size, density * (1f - DetailShare), grassMaterial, name),
                GrassFieldBuilder.Build(parent, localPosition, size, density * DetailShare, grassMaterial, name + "Detail", DetailTier),
            ]
            : [GrassFieldBuilder.Build(parent, localPosition, size, density, grassMaterial, name)];

        var records = new List<ProgressData>(level.levelProgress.data);
        foreach (var field in fields)
        {
            records.Add(new ProgressData
            {
                progressName = field.Name,
                tool = ToolType.Grass,
                particle = field,
                maxParticleCount = field.GetComponent<ParticleSystem>()!.Main.MaxParticles,
            });
        }
        level.levelProgress.data = [.. records];
        return fields;
    }
}
