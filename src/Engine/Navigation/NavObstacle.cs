using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Keeps agents off the ground under its object: a box of <see cref="Size"/> (x, z) turned with the
/// object's yaw, or a circle of <see cref="Radius"/>, centred at the object's position plus
/// <see cref="Center"/>. Areas pick up obstacles when they rebuild; enabling or disabling one marks
/// every area for a rebuild, moving one does not (call <see cref="NavArea.Rebuild"/>).
/// </summary>
public sealed class NavObstacle : Behaviour
{
    [NonSerialized] private ModuleRegistration<NavSystem, NavObstacle> _registration;

    public NavShapeKind Shape { get; set; } = NavShapeKind.Rectangle;

    public Vector2 Size { get; set; } = Vector2.One;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Offset (x, z) from the object's position, in world axes.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The ground footprint as it stands now.</summary>
    public NavShape Footprint()
    {
        var p = Transform.Position;
        var center = new Vector2(p.X, p.Z) + Center;
        return Shape == NavShapeKind.Circle
            ? NavShape.Circle(center, Radius)
            : NavShape.Rectangle(center, Size * new Vector2(Transform.LossyScale.X, Transform.LossyScale.Z), Transform.EulerAngles.Y);
    }

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable() => _registration.Unregister(this);
}
