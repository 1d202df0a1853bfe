using System.Numerics;
using Engine;

/// <summary>
/// The upgrade phases of a tool, as its upgrade row reads them: one model per phase, each in its own
/// holder under the tool's root, so an upgrade can shrink the old holder away and grow the new one
/// in. The root's children are its phase models, in phase order (or holders made here already). A
/// tool with fewer models than its track has phases goes on with copies of its last model, each
/// larger than the one before, so no phase ever shows no tool.
/// </summary>
public static class ToolPhasesBuilder
{
    /// <summary>How much larger each copied phase is than the one before.</summary>
    public const float GrowthPerPhase = 0.15f;

    /// <summary>The holder of phase <paramref name="phase"/>'s model, under the tool's root.</summary>
    public static string HolderName(int phase) => "Holder" + phase;

    /// <summary>The models of <paramref name="phases"/> phases under <paramref name="toolRoot"/>, in phase order; phase 0's is shown, the rest hidden.</summary>
    public static GameObject[] Models(GameObject toolRoot, int phases)
    {
        var root = toolRoot.Transform;
        var given = new Transform[root.ChildCount];
        for (var i = 0; i < given.Length; i++)
            given[i] = root.GetChild(i);
        if (given.Length == 0)
            throw new InvalidOperationException($"{toolRoot.Name} has no tool model.");

        var models = new GameObject[phases];
        for (var p = 0; p < phases; p++)
        {
            if (p < given.Length)
            {
                models[p] = given[p].Name == HolderName(p) ? given[p].GetChild(0).GameObject : Wrap(root, given[p], p);
                continue;
            }
            var last = models[given.Length - 1].Transform;
            var model = Shapes.Empty(Holder(root, p), "Model", last.LocalPosition);
            var copy = EngineObject.Instantiate(last.GameObject, model.Transform, worldPositionStays: false);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One * MathF.Pow(1f + GrowthPerPhase, p - given.Length + 1);
            copy.SetActive(true);
            model.SetActive(false);
            models[p] = model;
        }
        for (var p = 0; p < phases; p++)
            models[p].SetActive(p == 0);
        return models;
    }

    private static GameObject Wrap(Transform root, Transform model, int phase)
    {
        model.SetParent(Holder(root, phase), false);
        return model.GameObject;
    }

    private static Transform Holder(Transform root, int phase)
    {
        var holder = Shapes.Empty(root, HolderName(phase), Vector3.Zero).Transform;
        holder.SetSiblingIndex(phase);
        return holder;
    }
}
