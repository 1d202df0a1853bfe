using System.Numerics;
using Engine;
using Engine.Physics;

public partial class Player
{
    private const float ClearanceTolerance = 1e-4f;

    // Props (fences, trucks) stand on the default layer; what tools work on (ice) has its own layers.
    private const int PropLayers = 1 << 0;

    /// <summary>Designer-set: how far ahead of the centre the tools reach (0: the tools are not minded), and how far to each side.</summary>
    public float toolReach;
    public float toolHalfWidth;

    /// <summary>Designer-set: how far below the centre the tools are minded; the floor stays below their reach.</summary>
    public float toolDrop;

    [NonSerialized] private readonly Collider[] _near = new Collider[16];

    /// <summary>
    /// The part of <paramref name="step"/> that keeps the tools out of solid props: the whole step, else
    /// its x or its z part (so the player slides along a fence), else none. A step that brings the tools
    /// no closer to a prop they already touch is allowed, so a turn never traps the player.
    /// </summary>
    private Vector3 ClearStep(Vector3 forward, Vector3 step)
    {
        if (toolReach <= 0f || (tools is not null && !tools.GameObject.ActiveInHierarchy))
            return step;
        var facing = forward with { Y = 0f };
        if (facing.LengthSquared() < 1e-6f)
            return step;
        facing = Vector3.Normalize(facing);
        var at = Transform.Position;
        var now = Nearness(at, facing);
        if (Allows(at + step, facing, now))
            return step;
        var alongX = new Vector3(step.X, 0f, 0f);
        if (Allows(at + alongX, facing, now))
            return alongX;
        var alongZ = new Vector3(0f, 0f, step.Z);
        return Allows(at + alongZ, facing, now) ? alongZ : Vector3.Zero;
    }

    private bool Allows(Vector3 at, Vector3 facing, float nearnessNow)
    {
        var nearness = Nearness(at, facing);
        return nearness == float.NegativeInfinity || nearness <= nearnessNow + ClearanceTolerance;
    }

    /// <summary>
    /// Negative infinity when the tools, with the player at <paramref name="at"/>, touch no solid prop;
    /// else how close their front is to the nearest one they touch, as the negated distance (larger is
    /// closer). The tools take a capsule from the centre forward, as wide as they are and round in front.
    /// </summary>
    private float Nearness(Vector3 at, Vector3 facing)
    {
        var back = at - new Vector3(0f, toolDrop, 0f);
        var front = back + facing * MathF.Max(0f, toolReach - toolHalfWidth);
        var count = PhysicsQueries.OverlapCapsule(back, front, toolHalfWidth, _near, PropLayers, QueryTriggers.Ignore);
        var nearness = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            var prop = _near[i];
            // Bodies move (the player itself, its blades, carried and flying items); props stand still.
            if (prop.AttachedRigidbody is not null)
                continue;
            nearness = MathF.Max(nearness, -Vector3.Distance(front, prop.ClosestPoint(front)));
        }
        return nearness;
    }
}
