using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The upgrade phases of a tool: one model per phase, each in its own holder under the tool's root,
/// so an upgrade can shrink the old holder away and grow the new one in. A root that already holds
/// its phase holders ("Phase0", "Phase1", ...) keeps them; a root with one child per phase has each
/// child put into its own holder; otherwise the root's model becomes phase 0 and each later phase is
/// a copy of it, larger and banded in the phase's colour.
/// </summary>
public static class ToolPhasesBuilder
{
    /// <summary>How much larger each phase's copy is than the one before.</summary>
    public const float GrowthPerPhase = 0.15f;

    public const string ModelName = "Model";

    /// <summary>The holder of phase <paramref name="phase"/>'s model, under the tool's root.</summary>
    public static string PhaseName(int phase) => "Phase" + phase;
    public const string BodyName = "Body";

    private static readonly Color[] BandColours =
        [Color.FromHex("#C9CED6"), Color.FromHex("#CD8A4A"), Color.FromHex("#D9DEE5"), Color.FromHex("#E0B12E"), Color.FromHex("#8A4FD6")];

    /// <summary>The models of <paramref name="phases"/> phases under <paramref name="toolRoot"/>, in phase order; phase 0's is shown, the rest hidden.</summary>
    public static GameObject[] Models(GameObject toolRoot, int phases)
    {
        var root = toolRoot.Transform;
        if (root.Find(PhaseName(0)) is null)
        {
            if (root.ChildCount == phases)
                Wrap(root);
            else
                Split(root, phases);
        }
        var models = new GameObject[phases];
        for (var p = 0; p < phases; p++)
        {
            var holder = root.Find(PhaseName(p))
                ?? throw new InvalidOperationException($"{toolRoot.Name} has no holder for phase {p}.");
            models[p] = holder.GetChild(0).GameObject;
        }
        return models;
    }

    /// <summary>Puts each child of the root, one model per phase, into its own holder.</summary>
    private static void Wrap(Transform root)
    {
        var models = new Transform[root.ChildCount];
        for (var i = 0; i < models.Length; i++)
            models[i] = root.GetChild(i);
        for (var p = 0; p < models.Length; p++)
        {
            var holder = Shapes.Empty(root, PhaseName(p), Vector3.Zero).Transform;
            models[p].SetParent(holder, false);
        }
    }

    /// <summary>Moves the root's model into phase 0's holder and makes a larger, banded copy for every later phase.</summary>
    private static void Split(Transform root, int phases)
    {
        var first = Holder(root, 0, out var firstModel);
        var body = Shapes.Empty(firstModel, BodyName, Vector3.Zero).Transform;
        var parts = new List<Transform>(root.ChildCount);
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i) != first)
                parts.Add(root.GetChild(i));
        }
        foreach (var part in parts)
            part.SetParent(body, false);
        for (var p = 1; p < phases; p++)
        {
            Holder(root, p, out var model);
            model.GameObject.SetActive(false);
            var copy = EngineObject.Instantiate(body.GameObject, model, worldPositionStays: false);
            copy.Name = BodyName;
            copy.Transform.LocalScale = Vector3.One * (1f + GrowthPerPhase * p);
            Band(copy.Transform, p);
        }
        Band(body, 0);
    }

    private static Transform Holder(Transform root, int phase, out Transform model)
    {
        var holder = Shapes.Empty(root, PhaseName(phase), Vector3.Zero).Transform;
        model = Shapes.Empty(holder, ModelName, Vector3.Zero).Transform;
        return holder;
    }

    /// <summary>A ring round the tool's grip in the phase's colour.</summary>
    private static void Band(Transform body, int phase)
        => Shapes.Part(body, "Band", PrimitiveKind.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.2f, 0.05f, 0.2f), BandColours[phase % BandColours.Length]);
}
