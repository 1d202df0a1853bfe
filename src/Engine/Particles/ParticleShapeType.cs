namespace Engine.Particles;

/// <summary>
/// Where particles are born, in the shape's own space (then moved by the shape's position,
/// rotation and scale), and which way they start moving.
/// </summary>
public enum ParticleShapeType
{
    /// <summary>Inside a box of <see cref="ShapeModule.BoxSize"/>; moving along +Z.</summary>
    Box,

    /// <summary>In a ball of <see cref="ShapeModule.Radius"/>; moving outwards.</summary>
    Sphere,

    /// <summary>In a disc of <see cref="ShapeModule.Radius"/> on the X/Z plane; moving outwards in the plane.</summary>
    Circle,

    /// <summary>On a disc of <see cref="ShapeModule.Radius"/> facing +Z; moving along +Z spread by <see cref="ShapeModule.Angle"/>.</summary>
    Cone,

    /// <summary>On a line along X from -Radius to +Radius; moving along +Y.</summary>
    Edge,

    /// <summary>Over the texels of <see cref="ShapeModule.Mask"/> that pass its test, laid on the X/Z plane; moving along +Y.</summary>
    MaskTexture,
}
