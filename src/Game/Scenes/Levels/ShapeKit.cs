/*
 * Box, Post, Ball and Cone turn their measures into a scale and go through Shape, which takes its
 * material from this instance's cache, so a second kit would build its own materials. Empty needs
 * no material and works without a kit.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>Coloured primitives for scene content; one material per colour, shared by everything one build makes.</summary>
public sealed class ShapeKit
{
    private readonly Dictionary<Color, Material> _materials = [];

    public GameObject Box(string name, Transform parent, Vector3 position, Vector3 size, Color color)
        => Shape(name, parent, PrimitiveKind.Cube, position, size, color);

    /// <summary>A cylinder <paramref name="height"/> tall standing on <paramref name="position"/>.</summary>
    public GameObject Post(string name, Transform parent, Vector3 position, float width, float height, Color color)
        => Shape(name, parent, PrimitiveKind.Cylinder, position + new Vector3(0f, height / 2f, 0f), new Vector3(width, height / 2f, width), color);

    public GameObject Ball(string name, Transform parent, Vector3 position, float size, Color color)
        => Shape(name, parent, PrimitiveKind.Sphere, position, new Vector3(size), color);

    public GameObject Cone(string name, Transform parent, Vector3 position, Vector3 size, Color color)
        => Shape(name, parent, PrimitiveKind.Cone, position, size, color);

    /// <summary>
    /// Position is the shape's centre, and scale depends on the kind: the cylinder is two units
    /// tall at scale 1, so Post halves its height, and a trunk 1.2 tall gets Y scale 0.6 and is
    /// lifted 0.6.
    /// </summary>
    public GameObject Shape(string name, Transform parent, PrimitiveKind kind, Vector3 position, Vector3 scale, Color color)
        => Shapes.Part(parent, name, kind, position, Vector3.Zero, scale, MaterialOf(color));

    public static GameObject Empty(string name, Transform parent, Vector3 position) => Shapes.Empty(parent, name, position);

    /// <summary>
    /// The first use of a colour creates its material; later parts get the same instance.
    /// </summary>
    private Material MaterialOf(Color color)
    {
        if (!_materials.TryGetValue(color, out var material))
        {
            material = Shapes.Lit(color);
            _materials.Add(color, material);
        }
        return material;
    }
}
