namespace Engine.Physics;

/// <summary>What a collision-enter hook is told about the contact.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }

    public GameObject GameObject => Collider.GameObject;
}
