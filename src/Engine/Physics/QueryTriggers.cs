namespace Engine.Physics;

/// <summary>Whether a query reports trigger colliders. Queries default to <see cref="Collide"/>.</summary>
public enum QueryTriggers
{
    /// <summary>Trigger colliders are left out of the results.</summary>
    Ignore,

    /// <summary>Trigger colliders are reported like solid ones.</summary>
    Collide,
}
