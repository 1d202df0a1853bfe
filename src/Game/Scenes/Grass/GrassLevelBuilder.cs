using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// Lays the grass of one area of a level: the lawn, plus on large areas an extra-detail field that
/// only middle-end and better devices show, each with the progress record that sets it up when the
/// level starts. Entry point for level content: <see cref="AddArea"/>.
/// </summary>
public static class GrassLevelBuilder
{
    /// <summary>Areas at least this large (square units) get an extra-detail field.</summary>
    public const float DetailMinArea = 150f;

    /// <summary>Share of an area's blades that the extra-detail field holds.</summary>
    public const float DetailShare = 0.25f;

    public const DeviceManager.DeviceType DetailTier = DeviceManager.DeviceType.MiddleEnd;

    public const string DetailSuffix = "Detail";

    /// <summary>
    /// Grass over <paramref name="size"/> (X by Z) at <paramref name="localPosition"/> under
    /// <paramref name="area"/>. The lawn goes into <paramref name="record"/> (a new record of
    /// <paramref name="progress"/> when none is given); an extra-detail field gets a record of its own.
    /// Returns the fields, the lawn first.
    /// </summary>
    public static GrassManager[] AddArea(ProgressSaver progress, ProgressData? record, Transform area, Vector3 localPosition, Vector2 size,
        Material grassMaterial, float density = GrassFieldBuilder.DefaultDensity)
    {
        var records = new List<ProgressData>(progress.data);
        if (record is null)
        {
            record = new ProgressData { progressName = area.Name + "_Grass" + records.Count, tool = ToolType.Grass };
            records.Add(record);
        }

        var detailed = size.X * size.Y >= DetailMinArea;
        var lawn = GrassFieldBuilder.Build(area, localPosition, size, detailed ? density * (1f - DetailShare) : density, grassMaterial, record.progressName);
        Fill(record, lawn);
        if (!detailed)
        {
            progress.data = [.. records];
            return [lawn];
        }

        var detailRecord = new ProgressData { progressName = record.progressName + DetailSuffix, tool = ToolType.Grass };
        var detail = GrassFieldBuilder.Build(area, localPosition, size, density * DetailShare, grassMaterial, detailRecord.progressName, DetailTier);
        Fill(detailRecord, detail);
        records.Add(detailRecord);
        progress.data = [.. records];
        return [lawn, detail];
    }

    private static void Fill(ProgressData record, GrassManager field)
    {
        record.particle = field;
        record.maxParticleCount = field.GetComponent<ParticleSystem>()!.Main.MaxParticles;
    }
}
