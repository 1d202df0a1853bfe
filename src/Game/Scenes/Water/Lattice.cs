/// <summary>Random values on a square grid, read between the points with a smooth blend.</summary>
internal readonly record struct Lattice(float[] Values, int Columns, float PerTexel)
{
    public float At(int x, int y)
    {
        var gx = x * PerTexel;
        var gy = y * PerTexel;
        var cx = (int)gx;
        var cy = (int)gy;
        var fx = Smooth(gx - cx);
        var fy = Smooth(gy - cy);
        var i = cy * Columns + cx;
        var top = Lerp(Values[i], Values[i + 1], fx);
        var bottom = Lerp(Values[i + Columns], Values[i + Columns + 1], fx);
        return Lerp(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
