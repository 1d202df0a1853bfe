/*
 * Walks a point along a MowingRoute in steps of 0.1 and compares the first eight targets it
 * reaches with lane ends worked out by hand.
 */
using System.Numerics;
using Autoplay;

namespace Desktop.Tests;

public sealed class MowingRouteTests
{
    [Fact]
    public void A_walker_following_the_route_mows_even_lanes_back_and_forth_then_turns_back()
    {
        // 10 x 4 around (0, 10), kept 0.5 from the edges: lanes at z 8.5, 10 and 11.5 from x -4.5 to 4.5.
        var route = new MowingRoute(new Vector2(0f, 10f), new Vector2(10f, 4f), laneSpacing: 1.5f, margin: 0.5f);
        var reached = new List<Vector2>();
        var at = Vector2.Zero;
        // The eight legs add up to about 50 units, or some 500 steps, so the cap of 2000 only ends
        // a walk that never arrives.
        for (var step = 0; step < 2000 && reached.Count < 8; step++)
        {
            // Target is read before HeadingFrom because that call moves the route on; a different
            // Target afterwards means the old one was reached.
            var target = route.Target;
            var heading = route.HeadingFrom(at);
            if (route.Target != target)
                reached.Add(target);
            Assert.Equal(1f, heading.Length(), 3);
            at += heading * 0.1f;
        }

        Vector2[] expected =
        [
            new(-4.5f, 8.5f), new(4.5f, 8.5f), new(4.5f, 10f), new(-4.5f, 10f), new(-4.5f, 11.5f), new(4.5f, 11.5f),
            new(-4.5f, 11.5f), new(-4.5f, 10f),
        ];
        Assert.Equal(expected, reached);
    }
}
