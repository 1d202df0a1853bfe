using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A dirt piece of the washing ground: a trigger tagged "dirt" over its variants (a mud splat,
/// pebbles, dry leaves) and, last, the scattering kind: a muck pile whose loose lumps fly apart when
/// it is washed. Which variant shows is chosen when the level starts.
/// </summary>
public static class DirtPieceBuilder
{
    public static readonly Color Mud = Color.FromHex("#5E3F27");
    public static readonly Color Pebble = Color.FromHex("#9A8F84");
    public static readonly Color Leaf = Color.FromHex("#B08A3E");
    public static readonly Color Muck = Color.FromHex("#6B4A2B");

    public const float Force = 3.5f;
    public const float Height = 0.8f;
    public const float PoopRate = 0.25f;
    public const float ScaleDuration = 0.6f;
    public const float TriggerRadius = 0.35f;

    private const int LooseLumps = 6;
    private static readonly Vector3 PileScale = new(0.5f, 0.28f, 0.5f);

    public static DirtObject Build(Transform parent, Vector3 localPosition, float yaw)
    {
        var go = Shapes.Empty(parent, "DirtPiece", localPosition, new Vector3(0f, yaw, 0f));
        go.Tag = DirtObject.DirtTag;
        var t = go.Transform;

        var mud = Shapes.Empty(t, "Mud", Vector3.Zero).Transform;
        Shapes.Part(mud, "Splat", PrimitiveKind.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0.75f, 0.06f, 0.55f), Mud);
        Shapes.Part(mud, "Drop", PrimitiveKind.Sphere, new Vector3(0.42f, 0.015f, 0.2f), new Vector3(0.2f, 0.04f, 0.16f), Mud);

        var pebbles = Shapes.Empty(t, "Pebbles", Vector3.Zero).Transform;
        Shapes.Part(pebbles, "Pebble", PrimitiveKind.Sphere, new Vector3(-0.15f, 0.06f, 0f), new Vector3(0.22f, 0.13f, 0.2f), Pebble);
        Shapes.Part(pebbles, "Pebble", PrimitiveKind.Sphere, new Vector3(0.12f, 0.05f, 0.1f), new Vector3(0.17f, 0.1f, 0.16f), Pebble);
        Shapes.Part(pebbles, "Pebble", PrimitiveKind.Sphere, new Vector3(0.05f, 0.04f, -0.16f), new Vector3(0.14f, 0.08f, 0.13f), Pebble);

        var leaves = Shapes.Empty(t, "Leaves", Vector3.Zero).Transform;
        Shapes.Part(leaves, "Leaf", PrimitiveKind.Cube, new Vector3(-0.1f, 0.02f, 0f), new Vector3(0f, 25f, 6f), new Vector3(0.34f, 0.02f, 0.18f), Leaf);
        Shapes.Part(leaves, "Leaf", PrimitiveKind.Cube, new Vector3(0.14f, 0.03f, 0.08f), new Vector3(0f, -40f, -5f), new Vector3(0.3f, 0.02f, 0.16f), Leaf);

        BuildPile(t);

        var trigger = go.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = TriggerRadius;
        trigger.Center = new Vector3(0f, 0.1f, 0f);

        var dirt = go.AddComponent<DirtObject>();
        dirt.force = Force;
        dirt.height = Height;
        dirt.poopRate = PoopRate;
        dirt.scaleDuration = ScaleDuration;
        return dirt;
    }

    /// <summary>The scattering kind: the pile's own renderer, and its first child the loose lumps, hidden until washed.</summary>
    private static void BuildPile(Transform piece)
    {
        var pile = Shapes.Part(piece, "Pile", PrimitiveKind.Sphere, new Vector3(0f, 0.1f, 0f), PileScale, Muck).Transform;
        var loose = Shapes.Empty(pile, "Loose", Vector3.Zero);
        // The lumps' own sizes, undoing the pile's squash.
        loose.Transform.LocalScale = new Vector3(1f / PileScale.X, 1f / PileScale.Y, 1f / PileScale.Z);
        var material = Shapes.Lit(Muck);
        for (var i = 0; i < LooseLumps; i++)
        {
            var angle = MathF.Tau * i / LooseLumps;
            var at = new Vector3(MathF.Sin(angle) * 0.15f, 0.02f + 0.03f * (i % 2), MathF.Cos(angle) * 0.15f);
            Shapes.Part(loose.Transform, "Lump", PrimitiveKind.Sphere, at, Vector3.Zero, new Vector3(0.14f), material);
        }
        loose.SetActive(false);
    }
}
