/*
 * Grows, tests and transforms axis-aligned boxes as immutable values: an accumulation starts from
 * Empty, and the caller must keep each returned box because the operand is left unchanged.
 */
using System.Numerics;

namespace Engine.Particles;

/// <summary>An axis-aligned box between two corners.</summary>
public readonly record struct ParticleBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Contains nothing; encapsulating a point makes it that point.</summary>
    public static readonly ParticleBounds Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>
    /// One inverted axis is enough; a single point, with Min equal to Max, is not empty.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;

    /// <summary>
    /// Inclusive comparisons, so boxes that only share a face count as intersecting.
    /// </summary>
    public bool Intersects(in ParticleBounds other)
        => Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public ParticleBounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public ParticleBounds Encapsulate(in ParticleBounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Growing an inverted box could make it valid: Min 1 and Max 0 grown by 1 would become 0 to 1.
    /// </summary>
    public ParticleBounds Expand(float amount) => IsEmpty ? this : new(Min - new Vector3(amount), Max + new Vector3(amount));

    /// <summary>The bounds of this box after <paramref name="matrix"/> (row-vector convention).</summary>
    public ParticleBounds Transform(in Matrix4x4 matrix)
    {
        // Adding Empty's opposite infinities below would give a NaN centre.
        if (IsEmpty)
            return this;
        var center = Vector3.Transform((Min + Max) * 0.5f, matrix);
        var half = (Max - Min) * 0.5f;
        // Absolute entries add up each axis's reach whatever its sign, so the result still
        // encloses a rotated box: half sizes (1, 1, 0) turned 45 degrees about Z give about (1.41,
        // 1.41, 0).
        var extent = new Vector3(
            MathF.Abs(matrix.M11) * half.X + MathF.Abs(matrix.M21) * half.Y + MathF.Abs(matrix.M31) * half.Z,
            MathF.Abs(matrix.M12) * half.X + MathF.Abs(matrix.M22) * half.Y + MathF.Abs(matrix.M32) * half.Z,
            MathF.Abs(matrix.M13) * half.X + MathF.Abs(matrix.M23) * half.Y + MathF.Abs(matrix.M33) * half.Z);
        return new ParticleBounds(center - extent, center + extent);
    }
}
