/*
 * Exercises path finding and walking on a flat floor that a wall divides. A test builds the floor,
 * puts an agent on it, sets a destination and then advances the host frame by frame, since
 * SetDestination plans the path but the walking takes place in the steps. The wall's measurements
 * are held twice, once where the floor is built and once in the check for points inside the wall,
 * so the two must change together. Objects are created without naming a host, so the host field
 * has to exist before a test body runs.
 */
using System.Numerics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so objects from one test do not
    /// reach the next. Rethrowing hook exceptions makes an error inside a component fail the test.
    /// </summary>
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    /// <summary>A 20 x 20 floor at height 1 with a 12-wide wall across its middle.</summary>
    private static NavArea MakeFloorWithWall()
    {
        var floor = new GameObject("Office floor");
        floor.Transform.Position = new Vector3(0f, 1f, 0f);
        var area = floor.AddComponent<NavArea>();
        area.AddWalkableRectangle(Vector2.Zero, new Vector2(20f, 20f));
        // Size is the full extent: 12 by 1 around the origin blocks x from -6 to 6 and z from -0.5
        // to 0.5, leaving gaps 4 wide at both ends of the 20-wide floor.
        area.AddObstacleRectangle(Vector2.Zero, new Vector2(12f, 1f));
        return area;
    }

    private static NavAgent MakeAgent(Vector3 position)
    {
        var go = new GameObject("Bot");
        go.Transform.Position = position;
        return go.AddComponent<NavAgent>();
    }

    /// <summary>
    /// Half sizes of the wall, edges included and height ignored, so a path that touched the wall's
    /// edge exactly would count as crossing it.
    /// </summary>
    private static bool InsideWall(Vector3 p) => MathF.Abs(p.X) <= 6f && MathF.Abs(p.Z) <= 0.5f;

    /// <summary>
    /// The destination is given at height 0 but the agent must end at height 1, because the goal is
    /// brought onto the floor.
    /// </summary>
    [Fact]
    public void Agent_walks_around_an_obstacle_to_its_destination()
    {
        MakeFloorWithWall();
        var agent = MakeAgent(new Vector3(-1f, 1f, -5f));
        agent.Speed = 4f;
        _host.Step(1);

        Assert.True(agent.SetDestination(new Vector3(1f, 0f, 5f)));
        Assert.True(agent.HasPath);
        Assert.False(agent.IsPathPartial);
        var corners = agent.Corners.ToArray();
        Assert.True(corners.Length >= 2, "the wall forces a turn");
        var from = agent.Transform.Position;
        foreach (var corner in corners)
        {
            // Samples the leg about every hundredth of its length, as two corners outside the wall
            // could still be joined by a line through it.
            for (var t = 0f; t <= 1f; t += 0.01f)
                Assert.False(InsideWall(Vector3.Lerp(from, corner, t)), $"path leg {from} -> {corner} crosses the wall");
            from = corner;
        }

        var arrived = _host.StepUntil(() => !agent.HasPath, 600);
        // A few more frames after arrival show that the agent stays put and does not overshoot.
        for (var i = 0; i < 3; i++)
            _host.Step(1);

        Assert.True(arrived);
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 5f), agent.Transform.Position) < 0.05f, $"ended at {agent.Transform.Position}");
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agent_never_enters_the_obstacle_while_walking_and_respects_its_speed()
    {
        MakeFloorWithWall();
        var agent = MakeAgent(new Vector3(3f, 1f, -4f));
        agent.Speed = 5f;
        agent.Acceleration = 100f;
        _host.Step(1);
        agent.SetDestination(new Vector3(-3f, 1f, 4f));

        var previous = agent.Transform.Position;
        // The way round one end is roughly 15 units, about 3 seconds at speed 5, so 300 frames of
        // 1/60 second leave room to spare.
        for (var i = 0; i < 300 && agent.HasPath; i++)
        {
            _host.Step(1, 1f / 60f);
            var p = agent.Transform.Position;
            Assert.False(InsideWall(p));
            Assert.True(Vector3.Distance(previous, p) <= 5f / 60f + 1e-4f);
            previous = p;
        }
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Unreachable_goal_gives_a_partial_path_to_the_closest_reachable_point()
    {
        var area = MakeFloorWithWall();
        // A closed pen from z 5 to 9: walkable inside, but walled off.
        area.AddObstacleRectangle(new Vector2(0f, 5f), new Vector2(6f, 0.4f));
        area.AddObstacleRectangle(new Vector2(0f, 9f), new Vector2(6f, 0.4f));
        // Closes the left side, and the circle below closes the right: at x 3 it spans z 4.9 to
        // 9.1 and so overlaps both cross walls.
        area.AddObstaclePolygon([new Vector2(-3.2f, 5f), new Vector2(-2.8f, 5f), new Vector2(-2.8f, 9f), new Vector2(-3.2f, 9f)]);
        area.AddObstacleCircle(new Vector2(3f, 7f), 2.1f);
        var agent = MakeAgent(new Vector3(0f, 1f, -5f));
        _host.Step(1);

        agent.SetDestination(new Vector3(0f, 1f, 6.5f));

        Assert.True(agent.IsPathPartial);
        _host.StepUntil(() => !agent.HasPath, 900);
        // The goal at z 6.5 is 1.7 from the front wall's outer face at z 4.8 and farther from the
        // other sides, so the agent should stop just before that face, near x 0.
        Assert.InRange(agent.Transform.Position.Z, 3.5f, 5f);
        Assert.InRange(agent.Transform.Position.X, -1f, 1f);
    }

    [Fact]
    public void Obstacle_components_and_warp_keep_agents_on_the_floor()
    {
        var area = MakeFloorWithWall();
        var desk = new GameObject("Desk");
        desk.Transform.Position = new Vector3(5f, 1f, 5f);
        var obstacle = desk.AddComponent<NavObstacle>();
        obstacle.Size = new Vector2(2f, 2f);
        var agent = MakeAgent(Vector3.Zero);

        Assert.False(area.IsWalkable(new Vector3(5f, 1f, 5f)));
        // The floor ends at x 10, so a warp to x 30 lands on that edge and takes the floor's
        // height.
        Assert.True(agent.Warp(new Vector3(30f, 0f, -3f)));
        Assert.Equal(new Vector3(10f, 1f, -3f), agent.Transform.Position, new Vector3Tolerance(0.1f));

        // The step in x is blocked by the edge while the step in z still counts, so the agent
        // slides along the border.
        agent.Move(new Vector3(2f, 0f, 1f));
        Assert.Equal(new Vector3(10f, 1f, -2f), agent.Transform.Position, new Vector3Tolerance(0.1f));

        // The change must show at once, with no host step between switching the desk off and
        // asking the area.
        desk.SetActive(false);
        Assert.True(area.IsWalkable(new Vector3(5f, 1f, 5f)));
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// what guarantees that for a distance check.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
