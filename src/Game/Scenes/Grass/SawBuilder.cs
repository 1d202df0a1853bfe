using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Builds the saw of the grass tool: a row of spinning blades in front of the player, each a
/// <see cref="Cutter"/> with its spray as first child and a sphere collider on the grass layer that
/// the blades of grass collide with. The blades move with one kinematic body, so they also meet the
/// boxes they touch. Entry point for the player's tool models: <see cref="Build(Transform, SawModel, Vector3?)"/>.
/// </summary>
public static class SawBuilder
{
    public static readonly Color Metal = Color.FromHex("#DCE3E8");
    public static readonly Color Teeth = Color.FromHex("#8D98A3");
    public static readonly Color Hub = Color.FromHex("#FF8A1F");

    /// <summary>Where the blades turn by default, for a tool root on the ground: this far in front of it, and this high.</summary>
    public const float Reach = 0.75f;
    public const float BladeHeight = 0.12f;

    private const int TeethCount = 6;
    private const float DiscThickness = 0.03f;

    /// <summary>The saw of upgrade phase 0; returns its blades for the player's cutters.</summary>
    public static Cutter[] Build(Transform grassToolRoot) => Build(grassToolRoot, SawModel.ForPhase(0));

    /// <summary>
    /// A saw of <paramref name="model"/> under <paramref name="grassToolRoot"/>, its row of blades
    /// centred at <paramref name="localCenter"/> (by default just in front of a root on the ground);
    /// returns its blades in row order.
    /// </summary>
    public static Cutter[] Build(Transform grassToolRoot, SawModel model, Vector3? localCenter = null)
    {
        GrassLayers.Define();
        var saw = new GameObject("Saw");
        saw.Transform.SetParent(grassToolRoot, worldPositionStays: false);
        saw.Transform.LocalPosition = localCenter ?? new Vector3(0f, BladeHeight, Reach + model.BladeRadius);
        var body = saw.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var metal = Lit(Metal);
        var teeth = Lit(Teeth);
        var hub = Lit(Hub);
        var spacing = model.BladeRadius * 2.1f;
        var cutters = new Cutter[model.BladeCount];
        for (var i = 0; i < cutters.Length; i++)
        {
            var x = (i - (cutters.Length - 1) / 2f) * spacing;
            cutters[i] = BuildBlade(saw.Transform, new Vector3(x, 0f, 0f), model, metal, teeth, hub);
        }
        return cutters;
    }

    private static Cutter BuildBlade(Transform saw, Vector3 localPosition, SawModel model, Material metal, Material teeth, Material hub)
    {
        var blade = new GameObject("Blade");
        blade.Transform.SetParent(saw, worldPositionStays: false);
        blade.Transform.LocalPosition = localPosition;

        // The spray must be the first child.
        SprayBuilder.Build(blade.Transform, model.BladeRadius);
        var r = model.BladeRadius;
        Part(blade.Transform, "Disc", PrimitiveKind.Cylinder, Vector3.Zero, new Vector3(2f * r, DiscThickness / 2f, 2f * r), metal);
        Part(blade.Transform, "Hub", PrimitiveKind.Cylinder, Vector3.Zero, new Vector3(0.5f * r, DiscThickness * 1.5f, 0.5f * r), hub);
        for (var i = 0; i < TeethCount; i++)
        {
            var angle = MathF.Tau * i / TeethCount;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (r * 0.92f);
            var tooth = Part(blade.Transform, "Tooth", PrimitiveKind.Cube, at, new Vector3(0.22f * r, DiscThickness * 1.2f, 0.12f * r), teeth);
            tooth.LocalRotation = Euler.ToQuaternion(0f, float.RadiansToDegrees(angle) + 30f, 0f);
        }

        var collider = blade.AddComponent<SphereCollider>();
        collider.Radius = r;
        var cutter = blade.AddComponent<Cutter>();
        Equip(cutter, model.RotateSpeed);
        return cutter;
    }

    /// <summary>
    /// Makes a blade, however it was modelled, a working saw blade: it spins at
    /// <paramref name="rotateSpeed"/> and its object sits on the layer the grass collides with.
    /// </summary>
    public static void Equip(Cutter cutter, float rotateSpeed)
    {
        GrassLayers.Define();
        cutter.rotateSpeed = rotateSpeed;
        cutter.GameObject.Layer = GrassLayers.Cutter;
    }

    private static Transform Part(Transform parent, string name, PrimitiveKind kind, Vector3 localPosition, Vector3 localScale, Material material)
        => Shapes.Part(parent, name, kind, localPosition, Vector3.Zero, localScale, material).Transform;

    private static Material Lit(Color color) => Shapes.Lit(color);
}
