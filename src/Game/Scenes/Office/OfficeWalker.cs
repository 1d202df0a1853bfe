using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Input;
using Engine.Navigation;

/// <summary>The office's stand-in walker: while the pointer is held, the agent walks to the floor point under it.</summary>
public class OfficeWalker : Behaviour
{
    public NavAgent? agent;

    protected override void OnFrame()
    {
        var input = InputState.Current;
        if (!input.PointerHeld || agent is null || Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(input.PointerPosition);
        if (ray.Direction.Y >= -1e-4f)
            return;
        var floor = ray.GetPoint(-ray.Origin.Y / ray.Direction.Y);
        agent.SetDestination(new Vector3(floor.X, Transform.Position.Y, floor.Z));
    }
}
