/*
 * Tests spline paths and the two components that use them, a follower that moves along a path and
 * a ribbon that builds a mesh on it. Each test makes its path with MakePath, and those with
 * components then step the host, because following and mesh building happen in its frames.
 * Expected places come from simple shapes whose lengths are easy to work out. Positions are
 * compared through Near, which allows a small distance.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Splines;

namespace Engine.Tests.Splines;

public sealed class SplineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own host, made
    /// before the test creates its game objects and disposed after it.
    /// </summary>
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    private static SplinePath MakePath(SplineKind kind, bool closed, params Vector3[] points)
    {
        var path = new GameObject("Track").AddComponent<SplinePath>();
        path.Kind = kind;
        path.Closed = closed;
        path.SetControlPoints(points);
        return path;
    }

    /// <summary>
    /// Compares by distance rather than for equality, since sampled curves give only approximate
    /// points. Looser tolerances are passed where a place is found through its length or by
    /// projection.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Percent_runs_by_length_in_world_space()
    {
        // Handles bunched at the start: the curve parameter runs unevenly along this straight line.
        var path = MakePath(SplineKind.Bezier, false, Vector3.Zero, new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 10f));
        // Moved after the points are set: the control points are local, while lengths, positions
        // and projections are read in world space.
        path.Transform.Position = new Vector3(5f, 0f, 0f);

        Assert.Equal(10f, path.Length, 2);
        // Half the length is z = 5. Using the raw curve parameter 0.5 would give 0.375 * 0.5 +
        // 0.375 * 1 + 0.125 * 10 = 1.81 instead.
        Near(new Vector3(5f, 0f, 5f), path.Evaluate(0.5f).Position, 0.02f);
        Near(new Vector3(5f, 0f, 2.5f), path.EvaluateByDistance(2.5f).Position, 0.02f);
        Near(Vector3.UnitZ, path.Evaluate(0.3f).Forward);
        // The nearest point on the line to (9, 3, 7) is (5, 0, 7), which is 7 / 10 of the way
        // along.
        Assert.Equal(0.7f, path.Project(new Vector3(9f, 3f, 7f)), 2);
    }

    [Fact]
    public void Closed_linear_square_and_catmull_rom_pass_their_points()
    {
        var square = MakePath(SplineKind.Linear, true, Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f), new Vector3(0f, 0f, 10f));
        // Closing adds the side from the last point back to the first, hence four sides of 10.
        // Half of that is the opposite corner, and percent 1 is the start again.
        Assert.Equal(40f, square.Length, 3);
        Near(new Vector3(10f, 0f, 10f), square.Evaluate(0.5f).Position);
        Near(Vector3.Zero, square.Evaluate(1f).Position);

        Vector3[] points = [Vector3.Zero, new(3f, 0f, 4f), new(8f, 1f, 3f), new(12f, 0f, 9f)];
        var smooth = MakePath(SplineKind.CatmullRom, false, points);
        // The inner points have no obvious percent, so each is projected to find one and then
        // evaluated; it must land on itself.
        foreach (var p in points)
            Near(p, smooth.Evaluate(smooth.Project(p)).Position, 0.01f);
        Near(points[0], smooth.Evaluate(0f).Position);
        Near(points[^1], smooth.Evaluate(1f).Position);
    }

    [Fact]
    public void Follower_reports_both_ends_once_and_can_be_turned_round_there()
    {
        var path = MakePath(SplineKind.CatmullRom, false, Vector3.Zero, new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 10f));
        var cart = new GameObject("Minecart").AddComponent<SplineFollower>();
        cart.Spline = path;
        cart.Speed = 0f;
        var ends = 0;
        var beginnings = 0;
        // The handler turns the cart round while the follower is reporting the end, which must
        // neither repeat the event nor lose the new direction.
        cart.OnEndReached += () =>
        {
            ends++;
            cart.Direction = SplineDirection.Backward;
            cart.Speed = 10f;
        };
        cart.OnBeginningReached += () =>
        {
            beginnings++;
            cart.Direction = SplineDirection.Forward;
            cart.Speed = 0f;
        };
        // Standing at the start with no speed must not count as reaching the beginning; a false
        // report would spoil the count checked later.
        _host.Step(1);
        Near(Vector3.Zero, cart.Transform.Position);

        cart.Speed = 5f;
        _host.Step(60);
        Assert.Equal(0, ends);
        Assert.True(cart.Transform.Position.Z is > 4.5f and < 5.5f, $"halfway after a second, at {cart.Transform.Position}");
        Near(Vector3.UnitZ, cart.Transform.Forward);

        // The other 5 units take about a second. The frame count matters: one more frame at the
        // handler's backward speed of 10 would carry the cart 1/6 of a unit off the end.
        _host.Step(61);
        Assert.Equal(1, ends);
        Near(new Vector3(0f, 0f, 10f), cart.Transform.Position);

        // Back over 10 units at 10 a second, where the other handler stops the cart.
        _host.Step(61);
        Assert.Equal(1, beginnings);
        Assert.Equal(1, ends);
        Near(Vector3.Zero, cart.Transform.Position);

        // Resting on the beginning for half a second must not report it again.
        _host.Step(30);
        Assert.Equal((1, 1), (ends, beginnings));
        Assert.Equal(0f, cart.Percent);
    }

    [Theory]
    [InlineData(SplineWrapMode.Loop, 0.2f, SplineDirection.Forward)]
    [InlineData(SplineWrapMode.PingPong, 0.8f, SplineDirection.Backward)]
    public void Wrap_modes_carry_past_the_end(SplineWrapMode mode, float expectedPercent, SplineDirection expectedDirection)
    {
        var path = MakePath(SplineKind.Linear, false, Vector3.Zero, new Vector3(10f, 0f, 0f));
        var follower = new GameObject("Loop").AddComponent<SplineFollower>();
        follower.Spline = path;
        follower.WrapMode = mode;
        follower.StartPercent = 0.9f;
        follower.Speed = 30f;
        var ends = 0;
        follower.OnEndReached += () => ends++;
        // A frame of no length puts the follower at its start percent, so the next frame alone
        // makes the measured move.
        _host.Step(1, 0f);

        // Moves 30 * 0.1 = 3 units, which is 0.3 of the path, from 0.9 to 1.2. Loop takes off 1
        // and gives 0.2; PingPong reflects to 2 - 1.2 = 0.8 and turns backward.
        _host.Step(1, 0.1f);

        Assert.Equal(1, ends);
        Assert.Equal(expectedPercent, follower.Percent, 3);
        Assert.Equal(expectedDirection, follower.Direction);
    }

    [Fact]
    public void Ribbon_lays_an_upward_strip_along_the_spline_and_follows_its_changes()
    {
        var path = MakePath(SplineKind.Linear, false, Vector3.Zero, new Vector3(0f, 0f, 10f));
        var track = new GameObject("Track mesh");
        var renderer = track.AddComponent<MeshRenderer>();
        var ribbon = track.AddComponent<SplineRibbon>();
        ribbon.Spline = path;
        ribbon.Width = 2f;
        _host.Step(1);

        var mesh = renderer.Mesh!;
        Assert.Equal(new Vector3(2f, 0f, 10f), mesh.Bounds.Size);
        var v = mesh.VertexData;
        var t = mesh.GetTriangleData(0);
        // Checks the winding of each triangle. The third corner comes first in the cross product,
        // so swapping two indices would turn the sign and the face.
        for (var i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(v[t[i + 2]] - v[t[i]], v[t[i + 1]] - v[t[i]]).Y > 0f, "faces up");

        var version = mesh.Version;
        // Moves the far end from 10 to 20. The ribbon is not told; it must notice the change to
        // the path and rebuild in the next frame.
        path.SetControlPoint(1, new Vector3(0f, 0f, 20f));
        _host.Step(1);
        Assert.True(mesh.Version > version);
        Assert.Equal(20f, mesh.Bounds.Size.Z, 3);
    }
}
