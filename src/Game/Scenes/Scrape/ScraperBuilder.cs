using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The scraper's phase models under the scraper tool root, one per upgrade phase with a wider blade;
/// only the first is shown. Each is an arm that pivots at the hands (the blade's grandparent, which
/// the blade tilts down to work and up to rest) with a mount at its end holding the blade, whose
/// collider on the blade layer breaks the ice.
/// </summary>
public static class ScraperBuilder
{
    /// <summary>The blade widths of the phases.</summary>
    public static readonly float[] BladeWidths = [1.3f, 1.7f, 2.1f];

    /// <summary>The end of the arm in the pivot's space: with the arm tilted down it lies just above the ground ahead.</summary>
    public static readonly Vector3 ArmEnd = new(0f, -1.146f, -0.285f);

    public const float Force = 120f;
    public const float RotateMult = 0.1f;
    public const float Step = 10f;
    public const float BladeDepth = 0.3f;
    public const float ColliderHeight = 0.3f;
    public const float ColliderDepth = 0.5f;

    /// <summary>Builds the phase models under <paramref name="root"/>; returns their blades.</summary>
    public static Scraper[] Build(Transform root)
    {
        ScrapeLayers.Define();
        var blades = new Scraper[BladeWidths.Length];
        for (var i = 0; i < blades.Length; i++)
        {
            var model = Shapes.Empty(root, $"Phase{i}", Vector3.Zero);
            blades[i] = Model(model.Transform, BladeWidths[i]);
            model.SetActive(i == 0);
        }
        return blades;
    }

    private static Scraper Model(Transform model, float width)
    {
        var arm = Shapes.Empty(model, "Arm", Vector3.Zero, Scraper.WorkTilt).Transform;
        var length = ArmEnd.Length();
        var along = Vector3.Normalize(-ArmEnd);
        var angle = float.RadiansToDegrees(MathF.Atan2(along.Z, along.Y));
        Shapes.Part(arm, "Handle", PrimitiveKind.Cylinder, ArmEnd / 2f, new Vector3(angle, 0f, 0f), new Vector3(0.08f, length / 2f, 0.08f), ToolModelsBuilder.Wood);
        Shapes.Part(arm, "Grip", PrimitiveKind.Cylinder, Vector3.Zero, new Vector3(0f, 0f, 90f), new Vector3(0.12f, 0.18f, 0.12f), ToolModelsBuilder.ScraperBlue);

        // The mount turns back what the arm's tilt turns, so the blade lies flat while it works.
        var mount = Shapes.Empty(arm, "Mount", ArmEnd, -Scraper.WorkTilt).Transform;
        var go = Shapes.Empty(mount, "Blade", Vector3.Zero);
        go.Tag = Scraper.ScraperTag;
        go.Layer = ScrapeLayers.Blade;
        Shapes.Part(go.Transform, "Bracket", PrimitiveKind.Cube, new Vector3(0f, 0.08f, -0.05f), Vector3.Zero, new Vector3(0.4f, 0.12f, 0.14f), ToolModelsBuilder.ScraperBlue);
        Shapes.Part(go.Transform, "Plate", PrimitiveKind.Cube, new Vector3(0f, 0f, 0.06f), Vector3.Zero, new Vector3(width, 0.05f, BladeDepth), ToolModelsBuilder.Steel);

        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(width, ColliderHeight, ColliderDepth);
        collider.Center = new Vector3(0f, 0f, 0.1f);
        // Its own body carries the blade along without making it part of the character's.
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var blade = go.AddComponent<Scraper>();
        blade.force = Force;
        blade.rotateMult = RotateMult;
        blade.step = Step;
        return blade;
    }
}
