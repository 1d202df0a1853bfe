/*
 * Pins down the cubic Bezier helpers in Extension: evaluating a path, placing it in a moving
 * space, estimating its length and building one between two transforms. Tests that only do
 * arithmetic on stored points run without a host, while those that need transforms open a TestHost
 * first. The lower-case fields of BezierData hold the points as stored, and the capitalised
 * properties read them through the path's space.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Framework;

public class BezierPathTests
{
    /// <summary>
    /// The four points form an arch 3 wide. The curve only approaches its two middle points, so its
    /// top lies at 2.25 and not at 3.
    /// </summary>
    private static readonly Vector3 O = new(0f, 0f, 0f);
    private static readonly Vector3 T1 = new(0f, 3f, 0f);
    private static readonly Vector3 T2 = new(3f, 3f, 0f);
    private static readonly Vector3 D = new(3f, 0f, 0f);

    private static Extension.BezierData Path(Transform? space = null)
        => new() { space = space, origin = O, tangent1 = T1, tangent2 = T2, destination = D };

    /// <summary>
    /// Compares by distance with a small tolerance, because rotated points pick up rounding errors
    /// that exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Progress outside 0 to 1 is held at the ends, so -1 gives the origin and 2 the destination.
    /// At 0.5, x is (0 + 0 + 9 + 3) / 8 = 1.5 and y is (0 + 9 + 9 + 0) / 8 = 2.25.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    // (O + 3 T1 + 3 T2 + D) / 8
    [InlineData(0.5f, 1.5f, 2.25f)]
    [InlineData(1f, 3f, 0f)]
    [InlineData(2f, 3f, 0f)]
    public void BezierFollowerEvaluatesTheCubicWithClampedProgress(float value, float x, float y)
        => AssertNear(new Vector3(x, y, 0f), Extension.BezierFollower(Path(), value));

    [Fact]
    public void PointsOfAPathInASpaceMoveWithItButAreStoredAsWritten()
    {
        using var t = new TestHost();
        var space = new GameObject("machine").Transform;
        space.Position = new Vector3(10f, 0f, 0f);
        // A yaw of 90 degrees turns +X into -Z, so the stored destination (3, 0, 0) comes out at
        // (10, 0, -3).
        space.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        var path = Path(space);

        AssertNear(new Vector3(10f, 0f, 0f), Extension.BezierFollower(path, 0f));
        AssertNear(new Vector3(10f, 0f, -3f), path.Destination);
        AssertNear(new Vector3(10f, 0f, -3f), Extension.BezierFollower(path, 1f));

        // Reading converts to world space but writing does not convert back, so this assignment
        // changes the path: the stored origin goes from zero to (10, 0, 0), and the next read
        // applies the space to it again.
        path.Origin = path.Origin;
        Assert.Equal(new Vector3(10f, 0f, 0f), path.origin);
        AssertNear(space.TransformPoint(new Vector3(10f, 0f, 0f)), path.Origin);

        // Once its space is destroyed the path counts as having none, and the stored point is
        // returned unchanged, without a frame in between.
        EngineObject.Destroy(space.GameObject);
        Assert.Equal(D, path.Destination);
    }

    /// <summary>
    /// The estimate is (chord + polygon) / 2. For the arch the polygon is 3 + 3 + 3 = 9, which
    /// gives (3 + 9) / 2 = 6.
    /// </summary>
    [Theory]
    // Straight, control points at the thirds: the estimate is the chord.
    [InlineData(1f, 0f, 2f, 0f, 3f, 3f)]
    // Chord 3, control polygon 9.
    [InlineData(0f, 3f, 3f, 3f, 3f, 6f)]
    public void BezierLenghtIsTheMeanOfChordAndControlPolygon(float t1x, float t1y, float t2x, float t2y, float dx, float expected)
    {
        var path = new Extension.BezierData
        {
            origin = O,
            tangent1 = new Vector3(t1x, t1y, 0f),
            tangent2 = new Vector3(t2x, t2y, 0f),
            destination = new Vector3(dx, 0f, 0f),
        };

        Assert.Equal(expected, Extension.BezierLenght(path), 4);
    }

    /// <summary>
    /// Columns are end point, lean, the yaw of each transform and the two expected control points.
    /// Offsets scale with a fifth of the distance: at distance 10 that is 2, so a lift of 2 raises
    /// the first point by 2 * 2 = 4 and the second by 2 * (2 + 1) = 6.
    /// </summary>
    public static TheoryData<Vector3, float, float, float, Vector3, Vector3> Arcs => new()
    {
        // Same ground position: no direction, no lift; the second point a fifth of the distance above the end.
        { new Vector3(0f, 5f, 0f), 0f, 0f, 0f, Vector3.Zero, new Vector3(0f, 6f, 0f) },
        // Far apart: full lift of 2; leaves towards the end and arrives from the start's side.
        { new Vector3(0f, 0f, 10f), 0f, 0f, 0f, new Vector3(0f, 4f, 2f), new Vector3(0f, 6f, 8f) },
        // Ground distance 0.75: lift 1.
        { new Vector3(0.75f, 0f, 0f), 0f, 0f, 0f, new Vector3(0.15f, 0.15f, 0f), new Vector3(0.6f, 0.3f, 0f) },
        // Lean shifts both control points sideways.
        { new Vector3(0f, 0f, 10f), 1f, 0f, 0f, new Vector3(2f, 4f, 2f), new Vector3(2f, 6f, 8f) },
        // Each offset is turned by its own transform's rotation.
        { new Vector3(0f, 0f, 10f), 0f, 90f, 90f, new Vector3(2f, 4f, 0f), new Vector3(-2f, 6f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Arcs))]
    public void CalculateBezierLiftsTheArcWithTheGroundDistance(Vector3 end, float lean, float originYaw, float destinationYaw,
        Vector3 tangent1, Vector3 tangent2)
    {
        using var t = new TestHost();
        var origin = new GameObject("from").Transform;
        origin.Rotation = Euler.ToQuaternion(0f, originYaw, 0f);
        var destination = new GameObject("to").Transform;
        destination.Position = end;
        destination.Rotation = Euler.ToQuaternion(0f, destinationYaw, 0f);

        var path = Extension.CalculateBezier(origin, destination, lean);

        Assert.Null(path.space);
        Assert.Equal(Vector3.Zero, path.origin);
        Assert.Equal(end, path.destination);
        AssertNear(tangent1, path.tangent1);
        AssertNear(tangent2, path.tangent2);
    }

    [Fact]
    public void CalculateBezierUsesTheGivenModifiers()
    {
        using var t = new TestHost();
        var origin = new GameObject("from").Transform;
        var destination = new GameObject("to").Transform;
        destination.Position = new Vector3(0f, 0f, 10f);

        // The last modifier number divides the distance: 10 / 2 = 5 scales the first offset, (1 +
        // 0.5, 2, 3), to (7.5, 10, 15). For the second, 10 / 10 = 1, and its depth is subtracted
        // from the end: 10 - 1 = 9.
        var path = Extension.CalculateBezier(origin, destination, 0.5f,
            new Extension.BezierModifier(1f, 2f, 3f, 2f), new Extension.BezierModifier(0f, 1f, 1f, 10f));

        AssertNear(new Vector3(7.5f, 10f, 15f), path.tangent1);
        AssertNear(new Vector3(0.5f, 1f, 9f), path.tangent2);
    }
}
