using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The winter dressing that the season shows: snow decorations along both sides of the fence, each
/// a <see cref="SnowEnv"/> that shows one of its looks (a snowman, a snow heap, a snowy fir), and
/// the winter ground's drifts on the land around the play area.
/// </summary>
public static class WinterEnvBuilder
{
    public static readonly Color Snow = Color.FromHex("#F7FBFD");
    public static readonly Color Shade = Color.FromHex("#DCEAF2");
    public static readonly Color Fir = Color.FromHex("#3E7D5A");
    public static readonly Color Carrot = Color.FromHex("#F2892E");
    public static readonly Color Coal = Color.FromHex("#2F3A45");

    public const float Side = 10.2f;
    public const float OutlineWidth = 1.5f;
    public static readonly Color OutlineColour = Color.FromHex("#8FB3C8");

    public static void Build(GManager gm)
    {
        var kit = new ShapeKit();
        if (gm.winterEnv is { } env)
        {
            var i = 0;
            for (var z = -2f; z <= 22f; z += 4f)
            {
                Decoration(kit, env.Transform, $"SnowEnv{i++}", new Vector3(-Side, 0f, z));
                Decoration(kit, env.Transform, $"SnowEnv{i++}", new Vector3(Side, 0f, z + 2f));
            }
        }
        if (gm.uvulGround is { } ground)
            Drifts(kit, ground.Transform);
    }

    private static void Decoration(ShapeKit kit, Transform parent, string name, Vector3 at)
    {
        var go = ShapeKit.Empty(name, parent, at);
        Snowman(kit, go.Transform);
        Heap(kit, go.Transform);
        FirTree(kit, go.Transform);
        var outlines = new Outline[go.Transform.ChildCount];
        for (var k = 0; k < go.Transform.ChildCount; k++)
        {
            var look = go.Transform.GetChild(k).GameObject;
            // Each look has its own outline: it takes the parts that show when that look is first shown.
            outlines[k] = look.AddComponent<Outline>();
            outlines[k].outlineMode = Outline.Mode.OutlineVisible;
            outlines[k].outlineColor = OutlineColour;
            outlines[k].outlineWidth = OutlineWidth;
            look.SetActive(k == 1);
        }
        var env = go.AddComponent<SnowEnv>();
        env.outline = outlines[0];
        env.OnValidate();
    }

    private static void Snowman(ShapeKit kit, Transform decoration)
    {
        var t = Look(kit, decoration, "Snowman", PrimitiveKind.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(0.9f), Snow);
        Part(kit, t, "Body", PrimitiveKind.Sphere, new Vector3(0f, 1.1f, 0f), new Vector3(0.65f), Snow);
        Part(kit, t, "Head", PrimitiveKind.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(0.45f), Snow);
        Part(kit, t, "Nose", PrimitiveKind.Cone, new Vector3(0f, 1.6f, 0.28f), new Vector3(0.08f, 0.12f, 0.08f), Carrot);
        Part(kit, t, "EyeLeft", PrimitiveKind.Sphere, new Vector3(-0.09f, 1.7f, 0.2f), new Vector3(0.06f), Coal);
        Part(kit, t, "EyeRight", PrimitiveKind.Sphere, new Vector3(0.09f, 1.7f, 0.2f), new Vector3(0.06f), Coal);
    }

    private static void Heap(ShapeKit kit, Transform decoration)
    {
        var t = Look(kit, decoration, "Heap", PrimitiveKind.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(1.6f, 0.6f, 1.2f), Snow);
        Part(kit, t, "Side", PrimitiveKind.Sphere, new Vector3(0.6f, 0.05f, 0.3f), new Vector3(0.9f, 0.4f, 0.8f), Shade);
    }

    private static void FirTree(ShapeKit kit, Transform decoration)
    {
        var t = Look(kit, decoration, "Fir", PrimitiveKind.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(0.25f), Coal);
        Part(kit, t, "Low", PrimitiveKind.Cone, new Vector3(0f, 0.9f, 0f), new Vector3(1.3f, 0.6f, 1.3f), Fir);
        Part(kit, t, "High", PrimitiveKind.Cone, new Vector3(0f, 1.6f, 0f), new Vector3(0.9f, 0.5f, 0.9f), Fir);
        Part(kit, t, "Cap", PrimitiveKind.Cone, new Vector3(0f, 2.05f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Snow);
    }

    /// <summary>
    /// A look whose main part is the look object itself, so the decoration takes its renderer from its
    /// first child; the look turns about its own upright axis, which is the decoration's.
    /// </summary>
    private static Transform Look(ShapeKit kit, Transform decoration, string name, PrimitiveKind kind, Vector3 at, Vector3 size, Color colour)
        => kit.Shape(name, decoration, kind, at, size, colour).Transform;

    /// <summary>A further part of <paramref name="look"/>, placed and sized in the decoration's units; the parts stay unturned, so undoing the look's scale keeps their shape.</summary>
    private static void Part(ShapeKit kit, Transform look, string name, PrimitiveKind kind, Vector3 at, Vector3 size, Color colour)
        => kit.Shape(name, look, kind, (at - look.LocalPosition) / look.LocalScale, size / look.LocalScale, colour);

    private static void Drifts(ShapeKit kit, Transform ground)
    {
        // The ground is scaled: lay the drifts on their own unscaled holder.
        var holder = new GameObject("Drifts").Transform;
        holder.SetParent(ground, worldPositionStays: false);
        holder.LocalScale = new Vector3(1f / ground.Parent!.LocalScale.X, 1f, 1f / ground.Parent.LocalScale.Z);
        foreach (var (x, z, w, d) in (ReadOnlySpan<(float, float, float, float)>)
                 [(-11f, 3f, 3f, 2f), (11.5f, 8f, 2.6f, 1.8f), (-11.5f, 15f, 2.8f, 2.2f), (11f, 20f, 3.2f, 2f), (0f, 24.5f, 4f, 1.6f), (-5f, -4.5f, 3f, 1.4f), (5f, -4.5f, 3f, 1.4f)])
            kit.Shape("Drift", holder, PrimitiveKind.Sphere, new Vector3(x, 0f, z), new Vector3(w, 0.3f, d), Snow);
    }
}
