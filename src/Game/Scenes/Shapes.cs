using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// Coloured primitive parts for models built in code. Positions, angles (degrees) and scales are
/// local to the parent; each part gets its own lit material with a flat colour.
/// </summary>
public static class Shapes
{
    public const string LitShader = "Lit";

    public static GameObject Part(Transform? parent, string name, PrimitiveKind kind, Vector3 position, Vector3 scale, Color color)
        => Part(parent, name, kind, position, Vector3.Zero, scale, color);

    public static GameObject Part(Transform? parent, string name, PrimitiveKind kind, Vector3 position, Vector3 angles, Vector3 scale, Color color)
        => Part(parent, name, kind, position, angles, scale, Lit(color));

    /// <summary>A part drawn with a material the caller shares between parts.</summary>
    public static GameObject Part(Transform? parent, string name, PrimitiveKind kind, Vector3 position, Vector3 angles, Vector3 scale, Material material)
        => Part(parent, name, Mesh.GetPrimitive(kind), position, angles, scale, material);

    /// <summary>A part of a mesh of its own (or shared by the caller's parts) instead of a primitive.</summary>
    public static GameObject Part(Transform? parent, string name, Mesh mesh, Vector3 position, Vector3 angles, Vector3 scale, Material material)
    {
        var go = Empty(parent, name, position, angles);
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return go;
    }

    /// <summary>An empty object: a pivot or a group.</summary>
    public static GameObject Empty(Transform? parent, string name, Vector3 position, Vector3 angles = default)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = angles;
        return go;
    }

    public static Material Lit(Color color) => new(LitShader) { Color = color };
}
