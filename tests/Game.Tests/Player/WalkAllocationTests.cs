using System.Numerics;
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

        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Host.MoveTo(JoystickRig.Centre + new Vector2(-rig.Reach, 0f), 60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(rig.Player.frontValue > 0f);
        Assert.Equal(0, allocated);
    }
}
