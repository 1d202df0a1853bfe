namespace Engine.Physics;

/// <summary>
/// The two primitive forms the narrow phase knows: an oriented box, and a rounded segment
/// (a sphere is a segment of length zero, a capsule one of positive length).
/// </summary>
internal enum ShapeKind
{
    Box,
    RoundedSegment,
}
