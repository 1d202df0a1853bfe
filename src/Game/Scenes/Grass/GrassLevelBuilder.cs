using System.Numerics;
using Engine;
using Engine.Painting;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// Lays the grass of one area of a level: its field, listed in the area's progress record, which
/// sets the field up when the level starts, and the field's mask of standing grass that the record
/// saves. Entry point for level content: <see cref="AddArea"/>.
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
        var mask = field.GameObject.AddComponent<PaintableTexture>();
        mask.LocalRect = SurfaceRect.Centered(size.X, size.Y);
        mask.FillColor = Color.White;
        record.textureSize = [Math.Max(1, (int)MathF.Round(size.X * GrassMask.TexelsPerUnit)), Math.Max(1, (int)MathF.Round(size.Y * GrassMask.TexelsPerUnit))];
        mask.Resize(record.textureSize[0], record.textureSize[1]);
        record.texture = mask;
        record.pixelPerUnit = GrassMask.TexelsPerUnit;
        return field;
    }
}
