using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>The building blocks of the sell truck, the money pile and the stacks: flat-coloured primitives and empty anchors.</summary>
public static class EconomyParts
{
    public static Material Colored(Color color) => Shapes.Lit(color);

    /// <summary>An empty object placed under <paramref name="parent"/>.</summary>
    public static GameObject Anchor(string name, Transform? parent, Vector3 localPosition)
        => Shapes.Empty(parent, name, localPosition);

    /// <summary>A primitive of <paramref name="kind"/> in one flat colour, placed under <paramref name="parent"/>.</summary>
    public static GameObject Shape(string name, PrimitiveKind kind, Transform parent, Vector3 localPosition, Vector3 scale, Color color)
        => Shapes.Part(parent, name, kind, localPosition, scale, color);

    /// <summary>A wheel: a short cylinder lying on its side across the x axis.</summary>
    public static GameObject Wheel(string name, Transform parent, Vector3 localPosition, float diameter, Color color)
    {
        var wheel = Shape(name, PrimitiveKind.Cylinder, parent, localPosition, new Vector3(diameter, 0.15f, diameter), color);
        wheel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return wheel;
    }
}
