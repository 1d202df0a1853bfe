using Engine.Painting;

namespace Engine.Particles;

/// <summary>
/// An RGBA image that limits <see cref="ParticleShapeType.MaskTexture"/> emission to the texels whose
/// <see cref="Channel"/> passes <see cref="Threshold"/>. Texel (x, y) covers the x-th column from -X
/// and the y-th row from -Z of the shape's rectangle, the same layout as a paintable texture.
/// </summary>
public sealed class ParticleMask
{
    private readonly int[] _passing;

    /// <param name="rgba">Four bytes per texel, rows of <paramref name="width"/> texels.</param>
    /// <param name="passBelow">Pass texels at or below the threshold instead of above it.</param>
    public ParticleMask(ReadOnlySpan<byte> rgba, int width, int height, TextureChannel channel = TextureChannel.Alpha, float threshold = 0.5f, bool passBelow = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width} x {height} RGBA texels, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Channel = channel;
        Threshold = threshold;
        PassBelow = passBelow;

        var cut = ChannelThreshold.Cut(threshold);
        var offset = (int)channel;
        var passing = new List<int>();
        for (var i = 0; i < width * height; i++)
        {
            var above = rgba[i * 4 + offset] > cut;
            if (above != passBelow)
                passing.Add(i);
        }
        _passing = [.. passing];
    }

    public int Width { get; }

    public int Height { get; }

    public TextureChannel Channel { get; }

    /// <summary>A texel passes when its channel (0..1) is above this (or at or below it with <see cref="PassBelow"/>).</summary>
    public float Threshold { get; }

    public bool PassBelow { get; }

    /// <summary>How many texels particles can be born on.</summary>
    public int PassingTexelCount => _passing.Length;

    public bool Passes(int x, int y) => Array.BinarySearch(_passing, y * Width + x) >= 0;

    /// <summary>A random passing texel (column, row); false when none passes.</summary>
    internal bool TrySampleTexel(Random random, out int x, out int y)
    {
        if (_passing.Length == 0)
        {
            x = y = 0;
            return false;
        }
        var index = _passing[random.Next(_passing.Length)];
        y = Math.DivRem(index, Width, out x);
        return true;
    }
}
