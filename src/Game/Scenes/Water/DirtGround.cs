/// <summary>
/// The dirt mask of a washing area as it starts: every texel dirty (red 0) and fully covered, its
/// green a blotchy shade so the dirt reads as ground rather than a flat sheet. The pattern is smooth
/// value noise of two sizes, the same for the same seed.
/// </summary>
public static class DirtGround
{
    /// <summary>Mask texels per world unit: about one a screen pixel at the play camera's distance.</summary>
    public const int TexelsPerUnit = 32;

    private const float CoarseCell = 1.6f;
    private const float FineCell = 0.35f;

    public static byte[] Pattern(int width, int height, int seed)
    {
        var random = new Random(seed);
        var coarse = Lattice(random, width, height, CoarseCell);
        var fine = Lattice(random, width, height, FineCell);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var shade = 0.65f * coarse.At(x, y) + 0.35f * fine.At(x, y);
                var i = (y * width + x) * 4;
                pixels[i + 1] = (byte)(shade * 255f);
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }

    private static Lattice Lattice(Random random, int width, int height, float cell)
    {
        var step = cell * TexelsPerUnit;
        var columns = (int)MathF.Ceiling(width / step) + 2;
        var rows = (int)MathF.Ceiling(height / step) + 2;
        var values = new float[columns * rows];
        for (var i = 0; i < values.Length; i++)
            values[i] = random.NextSingle();
        return new Lattice(values, columns, 1f / step);
    }
}
