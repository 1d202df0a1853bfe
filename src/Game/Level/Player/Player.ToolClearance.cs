using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

public partial class Player
{
    private const float ClearanceTolerance = 1e-4f;

    // Props (fences, trucks) stand on the default layer; what tools work on (ice) has its own layers.
    private const int PropLayers = 1 << 0;

    // Points along the tools' capsule where the distance to a prop is taken.
    private const int Samples = 4;

    /// <summary>Designer-set: the tools are minded (0: not), this much past their pose for their swing and spin.</summary>
    public float toolSwing;

    /// <summary>Designer-set: the centre's height over the feet, and the height over the feet below which nothing is minded (flat things on the ground).</summary>
    public float centreHeight;
    public float toolClearance;

    /// <summary>The shown tools as last measured: how far ahead of the centre they reach, their half width and how far below the centre they are minded.</summary>
    [NonSerialized] public float toolReach;
    [NonSerialized] public float toolHalfWidth;
    [NonSerialized] public float toolDrop;

    [NonSerialized] private readonly Collider[] _near = new Collider[16];
    [NonSerialized] private readonly List<MeshRenderer> _shown = [];

    /// <summary>
    /// The part of <paramref name="step"/> that keeps the tools out of solid props: the whole step, else
    /// its x or its z part (so the player slides along a fence), else none. A step may keep touching a
    /// prop it already touches but never come closer to it, so a turn never traps the player.
    /// </summary>
    private Vector3 ClearStep(Vector3 forward, Vector3 step)
    {
        if (toolSwing <= 0f || tools is null || !tools.GameObject.ActiveInHierarchy || !MeasureTools())
            return step;
        var facing = forward with { Y = 0f };
        if (facing.LengthSquared() < 1e-6f)
            return step;
        facing = Vector3.Normalize(facing);
        var at = Transform.Position;
        if (Allows(at, at + step, facing))
            return step;
        var alongX = new Vector3(step.X, 0f, 0f);
        if (Allows(at, at + alongX, facing))
            return alongX;
        var alongZ = new Vector3(0f, 0f, step.Z);
        return Allows(at, at + alongZ, facing) ? alongZ : Vector3.Zero;
    }

    /// <summary>
    /// Measures the shown tool models in the body's frame (they change with the tool in use and its
    /// upgrades); false when none is shown. The capsule is as wide as the widest, but its underside
    /// never dips under the clearance.
    /// </summary>
    private bool MeasureTools()
    {
        tools!.GameObject.GetComponentsInChildren(_shown);
        if (_shown.Count == 0 || !Matrix4x4.Invert(Body.WorldMatrix, out var toBody))
            return false;
        var reach = 0f;
        var side = 0f;
        foreach (var renderer in _shown)
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var box = mesh.Bounds.Transform(renderer.Transform.WorldMatrix * toBody);
            reach = MathF.Max(reach, box.Max.Z);
            side = MathF.Max(side, MathF.Max(box.Max.X, -box.Min.X));
        }
        _shown.Clear();
        var radius = MathF.Min(side, centreHeight - toolClearance);
        toolReach = reach + toolSwing;
        toolHalfWidth = MathF.Max(radius, 0.01f);
        toolDrop = centreHeight - toolClearance - toolHalfWidth;
        return reach > 0f;
    }

    /// <summary>Whether the tools, moved from <paramref name="at"/> to <paramref name="next"/>, come closer to no prop they would touch.</summary>
    private bool Allows(Vector3 at, Vector3 next, Vector3 facing)
    {
        var (back, front) = Segment(next, facing);
        var count = PhysicsQueries.OverlapCapsule(back, front, toolHalfWidth, _near, PropLayers, QueryTriggers.Ignore);
        for (var i = 0; i < count; i++)
        {
            var prop = _near[i];
            // Bodies move (the player itself, its blades, carried and flying items); props stand still.
            if (prop.AttachedRigidbody is not null)
                continue;
            if (Distance(prop, next, facing) < Distance(prop, at, facing) - ClearanceTolerance)
                return false;
        }
        return true;
    }

    /// <summary>The tools' capsule, from the centre forward, as wide as they are and round in front.</summary>
    private (Vector3 Back, Vector3 Front) Segment(Vector3 at, Vector3 facing)
    {
        var back = at - new Vector3(0f, toolDrop, 0f);
        return (back, back + facing * MathF.Max(0f, toolReach - toolHalfWidth));
    }

    private float Distance(Collider prop, Vector3 at, Vector3 facing)
    {
        var (back, front) = Segment(at, facing);
        var nearest = float.MaxValue;
        for (var i = 0; i <= Samples; i++)
        {
            var point = Vector3.Lerp(back, front, i / (float)Samples);
            nearest = MathF.Min(nearest, Vector3.Distance(point, prop.ClosestPoint(point)));
        }
        return nearest;
    }
}
