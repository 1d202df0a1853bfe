using System.Numerics;

namespace Engine.Physics;

/// <summary>What a collision-enter hook is told about the contact, seen from the receiving object.</summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public required Collider Collider { get; init; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The body the other collider moves with, if any.</summary>
    public Rigidbody? Rigidbody { get; init; }

    /// <summary>A world point where the two touch (the middle of the contact patch).</summary>
    public Vector3 Point { get; init; }

    /// <summary>Unit normal at the contact, pointing from the other collider towards the receiver.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>The other side's velocity minus the receiver's, at the contact, when they met.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
