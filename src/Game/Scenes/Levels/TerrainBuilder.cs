using System.Numerics;
using Engine;

/// <summary>
/// The land around the fence in its variants: a green meadow for most levels, and an autumn wood, a
/// rocky plain and two snowfields for the levels named in <see cref="Variants"/> (by screen number).
/// </summary>
public static class TerrainBuilder
{
    /// <summary>The variants after the default meadow, each with the level (1-based) that shows it.</summary>
    public static readonly (string Name, int Level, Color Crown, Color Ground)[] Variants =
    [
        ("AutumnWood", 5, Color.FromHex("#F0913A"), Color.FromHex("#D9B26A")),
        ("Snowfield", 6, Color.FromHex("#F4FAFD"), Color.FromHex("#E9F3F8")),
        ("RockyPlain", 9, Color.FromHex("#7FB65A"), Color.FromHex("#C9C2B0")),
        ("Frostwood", 10, Color.FromHex("#DDEFF7"), Color.FromHex("#EEF6FA")),
    ];

    private static readonly Color Trunk = Color.FromHex("#8A5A3B");

    public static TerrainSwitcher Build(ShapeKit shapes, Transform parent)
    {
        var root = ShapeKit.Empty("Terrain", parent, Vector3.Zero);
        var switcher = root.AddComponent<TerrainSwitcher>();
        Variant(shapes, root.Transform, "Meadow", Color.FromHex("#5FB85A"), Color.FromHex("#8FCB62"), rocks: false);
        foreach (var (name, level, crown, ground) in Variants)
        {
            var variant = Variant(shapes, root.Transform, name, crown, ground, rocks: name == "RockyPlain");
            switcher.terrains.Add(new Ter { level = level, terrain = variant });
        }
        return switcher;
    }

    private static GameObject Variant(ShapeKit shapes, Transform parent, string name, Color crown, Color ground, bool rocks)
    {
        var root = ShapeKit.Empty(name, parent, Vector3.Zero);
        // Strips of ground beside and behind the fence, then a row of trees (or rocks) along them.
        shapes.Box("GroundLeft", root.Transform, new Vector3(-14f, 0.01f, 9f), new Vector3(8f, 0.02f, 40f), ground);
        shapes.Box("GroundRight", root.Transform, new Vector3(14f, 0.01f, 9f), new Vector3(8f, 0.02f, 40f), ground);
        shapes.Box("GroundBack", root.Transform, new Vector3(0f, 0.01f, 27f), new Vector3(36f, 0.02f, 8f), ground);
        var i = 0;
        for (var z = -3f; z <= 25f; z += 4f)
        {
            Prop(shapes, root.Transform, new Vector3(-12.5f, 0f, z + (i % 2)), crown, rocks);
            Prop(shapes, root.Transform, new Vector3(12.5f, 0f, z + 1f - (i % 2)), crown, rocks);
            i++;
        }
        for (var x = -8f; x <= 8f; x += 4f)
            Prop(shapes, root.Transform, new Vector3(x, 0f, 25.5f + (i++ % 2)), crown, rocks);
        return root;
    }

    private static void Prop(ShapeKit shapes, Transform parent, Vector3 at, Color crown, bool rock)
    {
        if (rock)
        {
            shapes.Ball("Rock", parent, at + new Vector3(0f, 0.4f, 0f), 1.3f, Color.FromHex("#A9A397"));
            return;
        }
        shapes.Post("Trunk", parent, at, 0.35f, 1.2f, Trunk);
        shapes.Ball("Crown", parent, at + new Vector3(0f, 2f, 0f), 2f, crown);
    }
}
