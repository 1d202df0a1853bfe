using System.Numerics;

namespace Engine.Splines;

/// <summary>A point on a spline in world space: where it is, the unit direction of travel towards the end, and the rotation looking that way.</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Forward, Quaternion Rotation, float Percent);
