using System.Numerics;

namespace Engine.Rendering;

/// <summary>An axis-aligned box, for render bounds and visibility tests. An empty box has Min above Max.</summary>
public readonly record struct AxisBox(Vector3 Min, Vector3 Max)
{
    public static readonly AxisBox Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public static AxisBox FromCenterSize(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        return new AxisBox(center - half, center + half);
    }

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;

    public Vector3 Extents => Size * 0.5f;

    public bool Contains(Vector3 point)
        => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public bool Intersects(AxisBox other)
        => Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public AxisBox Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public AxisBox Encapsulate(AxisBox other) => other.IsEmpty ? this : new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grows the size by <paramref name="amount"/> on every axis (half on each side).</summary>
    public AxisBox Expand(float amount)
    {
        var pad = new Vector3(amount * 0.5f);
        return IsEmpty ? this : new AxisBox(Min - pad, Max + pad);
    }

    /// <summary>The box around this box after <paramref name="matrix"/> (row-vector form) moved its eight corners.</summary>
    public AxisBox Transform(Matrix4x4 matrix)
    {
        if (IsEmpty)
            return this;
        // Arvo's method: the extents along each world axis come from the absolute rotation-scale part.
        var center = Vector3.Transform(Center, matrix);
        var e = Extents;
        var world = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new AxisBox(center - world, center + world);
    }

    public static AxisBox Around(ReadOnlySpan<Vector3> points)
    {
        var box = Empty;
        foreach (var p in points)
            box = box.Encapsulate(p);
        return box;
    }
}
