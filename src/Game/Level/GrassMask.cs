using System.Runtime.CompilerServices;
using Engine.Painting;
using Engine.Particles;

/// <summary>
/// The paint mask of a grass area: red 1 where blades still stand, 0 where the lawn is mown. It is
/// drawn from the field's live blades when the area is saved, so it needs no painting during play.
/// </summary>
public static class GrassMask
{
    public const TextureChannel Channel = TextureChannel.Red;

    /// <summary>Mask texels per world unit: a texel of a standard lawn holds about nine blades, so none of a full lawn's is empty.</summary>
    public const int TexelsPerUnit = 4;

    /// <summary>Draws the live blades of <paramref name="field"/> (which lies on the mask's object) into <paramref name="mask"/>.</summary>
    // Runs once per save over every live blade; compiled unoptimised at first use, the level's first
    // save spent 4 to 7 ms of its frame here (later saves under half a millisecond).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Paint(PaintableTexture mask, ParticleSystem field)
    {
        var width = mask.Width;
        var height = mask.Height;
        var rect = mask.LocalRect;
        var pixels = new byte[width * height * 4];
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
        foreach (ref readonly var blade in field.LiveParticles)
        {
            var x = (int)MathF.Floor((blade.Position.X - rect.MinX) / rect.SizeX * width);
            var y = (int)MathF.Floor((blade.Position.Z - rect.MinZ) / rect.SizeZ * height);
            if (x >= 0 && x < width && y >= 0 && y < height)
                pixels[(y * width + x) * 4] = 255;
        }
        mask.SetPixels(pixels);
    }
}
