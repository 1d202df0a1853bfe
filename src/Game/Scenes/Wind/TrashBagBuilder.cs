using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The trash bag on the player's back: the bag object (<see cref="TrushManager"/>) holding the balloon,
/// whose first child is the model that flies to the sell truck (the swelling body, the rising top with
/// the spill effects at its opening) and whose second child is the joint where the hose meets the bag.
/// </summary>
public static class TrashBagBuilder
{
    public static readonly Color TrashBag = ToolModelsBuilder.BagWhite;
    public static readonly Color LeafBag = Color.FromHex("#D9A05B");
    public static readonly Color Knot = Color.FromHex("#5C6B7A");
    public static readonly Color Paper = Color.FromHex("#F4EFE3");
    public static readonly Color Plastic = Color.FromHex("#5B8DEF");

    /// <summary>The top's local height in the empty and in the full bag.</summary>
    public static readonly Vector2 TopHeights = new(0.35f, 1.15f);

    /// <summary>The body's width in the empty and in the full bag.</summary>
    public static readonly Vector2 Widths = new(0.34f, 0.78f);

    /// <summary>The balloon hangs behind the back, clear of the body.</summary>
    private static readonly Vector3 BalloonOffset = new(0f, -0.2f, -0.2f);

    public static TrushManager Build(Transform playerBack)
    {
        var go = Shapes.Empty(playerBack, "TrashBag", Vector3.Zero);
        var bag = go.AddComponent<TrushManager>();
        var balloonObject = Shapes.Empty(go.Transform, "Balloon", BalloonOffset);
        var balloon = balloonObject.AddComponent<Balloon>();

        var model = Shapes.Empty(balloonObject.Transform, "Model", Vector3.Zero).Transform;
        var trushMat = Shapes.Lit(TrashBag);
        var body = Shapes.Part(model, "Body", PieceMeshes.Ball80, new Vector3(0f, TopHeights.X / 2f, 0f), Vector3.Zero, Vector3.One, trushMat);
        var top = Shapes.Empty(model, "Top", new Vector3(0f, TopHeights.X, 0f)).Transform;
        Shapes.Part(top, "Knot", PieceMeshes.Ball, Vector3.Zero, Vector3.Zero, new Vector3(0.14f, 0.1f, 0.14f), Shapes.Lit(Knot));
        var swell = body.AddComponent<BagSwell>();
        swell.top = top;
        swell.emptyHeight = TopHeights.X;
        swell.fullHeight = TopHeights.Y;
        swell.width = Widths;

        var joint = Shapes.Empty(balloonObject.Transform, "Joint", Vector3.Zero).Transform;
        Shapes.Part(joint, "Ring", PrimitiveKind.Cylinder, Vector3.Zero, new Vector3(0.22f, 0.05f, 0.22f), Knot);

        balloon.model = model;
        balloon.top = top;
        balloon.topPos = TopHeights;
        balloon.rend = body.GetComponent<MeshRenderer>();
        balloon.trushMat = trushMat;
        balloon.leafMat = Shapes.Lit(LeafBag);
        balloon.trush = Spill(top, "TrashSpill", Paper, Plastic);
        balloon.leaf = Spill(top, "LeafSpill", TrashPieceBuilder.LeafColours[0], TrashPieceBuilder.LeafColours[2]);
        balloon.SetSize(0f);
        bag.balloon = balloon;
        return bag;
    }

    /// <summary>Bits falling out of the opening while the tipped bag empties into the truck.</summary>
    private static ParticleSystem Spill(Transform top, string name, Color from, Color to)
    {
        var go = Shapes.Empty(top, name, Vector3.Zero, new Vector3(-90f, 0f, 0f));
        var system = go.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.StartLifetime = new MinMax(0.5f, 0.8f);
        system.Main.StartSpeed = new MinMax(1f, 2.2f);
        system.Main.StartSize = new MinMax(0.08f, 0.16f);
        system.Main.StartRotation = new MinMax(0f, 360f);
        system.Main.StartColor = new MinMaxColor(from, to);
        system.Main.GravityModifier = 1f;
        system.Main.MaxParticles = 60;
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        system.Emission.RateOverTime = 60f;
        system.Shape.Type = ParticleShapeType.Cone;
        system.Shape.Radius = 0.12f;
        system.Shape.Angle = 25f;
        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.RenderMode = ParticleRenderMode.Mesh;
        renderer.Mesh = ParticleMeshKind.Cube;
        return system;
    }
}
