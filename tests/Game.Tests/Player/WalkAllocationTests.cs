using System.Numerics;
using Engine;
using Engine.Input;

namespace Game.Tests.PlayerInput;

public class WalkAllocationTests
{
    [Fact]
    public void SteeringAndWalkingAllocateNothingPerFrame()
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);
        t.Host.Press(JoystickRig.Centre);
        t.Host.MoveTo(JoystickRig.Centre + new Vector2(rig.Reach, 0f), 3);
        t.Host.MoveTo(JoystickRig.Centre + new Vector2(0f, rig.Reach), 20);

        // Each try swings the stick to the other side, so every try steers and walks anew.
        var side = 1f;
        var allocated = AllocationMeter.Fewest(() =>
        {
            side = -side;
            t.Host.MoveTo(JoystickRig.Centre + new Vector2(side * rig.Reach, 0f), 60);
        });

        Assert.True(rig.Player.frontValue > 0f);
        Assert.Equal(0, allocated);
    }
}
