using System.Numerics;
using Engine;
using Engine.Physics;

public partial class Player
{
    private const float ClearanceTolerance = 1e-4f;

    // Props (fences, trucks) stand on the default layer; what tools work on (ice) has its own layers.
    private const int PropLayers = 1 << 0;

    // Points along the tools' capsule where the distance to a prop is taken.
    private const int Samples = 4;

    /// <summary>Designer-set: how far ahead of the centre the tools reach (0: the tools are not minded), and their half width.</summary>
    public float toolReach;
    public float toolHalfWidth;

    /// <summary>Designer-set: how far below the centre the tools are minded; the floor stays below their reach.</summary>
    public float toolDrop;

    [NonSerialized] private readonly Collider[] _near = new Collider[16];

    /// <summary>
    /// The part of <paramref name="step"/> that keeps the tools out of solid props: the whole step, else
    /// its x or its z part (so the player slides along a fence), else none. A step may keep touching a
    /// prop it already touches but never come closer to it, so a turn never traps the player.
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
        if (Allows(at, at + step, facing))
            return step;
        var alongX = new Vector3(step.X, 0f, 0f);
        if (Allows(at, at + alongX, facing))
            return alongX;
        var alongZ = new Vector3(0f, 0f, step.Z);
        return Allows(at, at + alongZ, facing) ? alongZ : Vector3.Zero;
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
