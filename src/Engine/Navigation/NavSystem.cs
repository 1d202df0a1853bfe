/*
 * Keeps the areas, obstacles and agents registered through the component-list interfaces, and
 * steps the agents in the AfterFrame phase by the host clock's delta time. Adding or removing an
 * obstacle marks the registered areas dirty, while agent changes leave them alone. Position
 * queries go through the same area list, in registration order.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Navigation;

/// <summary>The walkable areas, obstacles and agents of a host; moves the agents after the per-frame hooks.</summary>
public sealed class NavSystem : EngineModule, IComponentList<NavArea>, IComponentList<NavAgent>, IComponentList<NavObstacle>
{
    private readonly List<NavArea> _areas = [];
    private readonly List<NavObstacle> _obstacles = [];
    private readonly List<NavAgent> _agents = [];

    /// <summary>
    /// A view of the list's own storage: don't hold it while areas are added or removed.
    /// </summary>
    public ReadOnlySpan<NavArea> Areas => CollectionsMarshal.AsSpan(_areas);

    public ReadOnlySpan<NavObstacle> Obstacles => CollectionsMarshal.AsSpan(_obstacles);

    public ReadOnlySpan<NavAgent> Agents => CollectionsMarshal.AsSpan(_agents);

    protected override void Attach(EngineHost host) => host.AddPhaseHandler(FramePhase.AfterFrame, 0, Update);

    /// <summary>The area walkable at <paramref name="position"/>, else the one with the nearest walkable point; null without areas.</summary>
    public NavArea? AreaAt(Vector3 position)
    {
        NavArea? nearest = null;
        var best = float.MaxValue;
        foreach (var area in _areas)
        {
            if (!area.IsActiveAndEnabled)
                continue;
            // The first enabled area that is walkable here wins at once, so where areas overlap
            // the earlier registered one is returned.
            if (area.IsWalkable(position))
                return area;
            if (area.SamplePosition(position, float.MaxValue, out var p))
            {
                var d = Vector3.DistanceSquared(p, position);
                // Squared distances order the same as real ones without a root; on a tie the
                // earlier area stays, as only a smaller value replaces it.
                if (d < best)
                {
                    best = d;
                    nearest = area;
                }
            }
        }
        return nearest;
    }

    void IComponentList<NavArea>.Add(NavArea area)
    {
        // A repeated add is ignored, so one Remove is enough to take the area out.
        if (!_areas.Contains(area))
            _areas.Add(area);
    }

    void IComponentList<NavArea>.Remove(NavArea area) => _areas.Remove(area);

    void IComponentList<NavAgent>.Add(NavAgent agent) => _agents.Add(agent);

    void IComponentList<NavAgent>.Remove(NavAgent agent) => _agents.Remove(agent);

    void IComponentList<NavObstacle>.Add(NavObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        MarkAreasDirty();
    }

    void IComponentList<NavObstacle>.Remove(NavObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        MarkAreasDirty();
    }

    private void MarkAreasDirty()
    {
        // Marks disabled areas too, wherever the obstacle lies.
        foreach (var area in _areas)
            area.MarkDirty();
    }

    private void Update()
    {
        var dt = Host.Clock.DeltaTime;
        // Count is read again each pass, so an agent added during a Step is reached in the same
        // frame, where a foreach would throw.
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            if (agent.IsActiveAndEnabled)
                agent.Step(dt);
        }
    }
}
