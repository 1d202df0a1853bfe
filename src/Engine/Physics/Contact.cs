using System.Numerics;

namespace Engine.Physics;

/// <summary>One contact point between shapes A and B: the normal points from A to B; negative separation is penetration.</summary>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Separation);
