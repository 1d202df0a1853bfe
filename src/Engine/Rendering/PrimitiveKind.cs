namespace Engine.Rendering;

/// <summary>
/// Built-in shapes, centred on the origin: Cube 1 wide; Sphere 1 across; Cylinder and Capsule 1
/// across and 2 tall; Cone 1 across and 1 tall (apex up); Plane 10 x 10 on XZ facing +Y; Quad
/// 1 x 1 on XY facing -Z (towards a camera looking along +Z).
/// </summary>
public enum PrimitiveKind
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
    Cone,
}
