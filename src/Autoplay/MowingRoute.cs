using System.Numerics;

namespace Autoplay;

/// <summary>
/// Back-and-forth lanes over a rectangle of ground, the way a lawn is mown: gives the heading from
/// where the walker stands to the end of its lane, and moves on to the next lane end once the walker
/// is there. After the last lane it walks the lanes back the way it came. Positions are ground
/// coordinates (world x, world z).
/// </summary>
public sealed class MowingRoute
{
    public const float ArriveDistance = 0.6f;

    private readonly Vector2[] _points;
    private int _next;
    private int _step = 1;

    /// <param name="centre">The middle of the rectangle.</param>
    /// <param name="size">Its extent along x and z.</param>
    /// <param name="laneSpacing">Distance between neighbouring lanes, along z.</param>
    /// <param name="margin">How far lane ends and the outer lanes keep from the rectangle's edges.</param>
    public MowingRoute(Vector2 centre, Vector2 size, float laneSpacing, float margin)
    {
        var min = centre - size / 2f + new Vector2(margin);
        var max = centre + size / 2f - new Vector2(margin);
        var lanes = max.Y > min.Y ? (int)MathF.Ceiling((max.Y - min.Y) / laneSpacing) + 1 : 1;
        _points = new Vector2[lanes * 2];
        for (var lane = 0; lane < lanes; lane++)
        {
            var z = lanes == 1 ? centre.Y : min.Y + (max.Y - min.Y) * lane / (lanes - 1);
            var (from, to) = lane % 2 == 0 ? (min.X, max.X) : (max.X, min.X);
            _points[lane * 2] = new Vector2(from, z);
            _points[lane * 2 + 1] = new Vector2(to, z);
        }
    }

    /// <summary>The lane end walked to now.</summary>
    public Vector2 Target => _points[_next];

    /// <summary>The unit heading from <paramref name="position"/> to the current lane end, taking the next one on arrival.</summary>
    public Vector2 HeadingFrom(Vector2 position)
    {
        if (Vector2.DistanceSquared(position, Target) <= ArriveDistance * ArriveDistance)
            Advance();
        var toTarget = Target - position;
        return toTarget == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toTarget);
    }

    private void Advance()
    {
        if (_next + _step < 0 || _next + _step >= _points.Length)
            _step = -_step;
        _next += _step;
    }
}
