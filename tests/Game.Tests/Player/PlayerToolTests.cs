/*
 * Checks the player's tools: the spinning saw blades, and getting on and off a mower truck. Park
 * builds the smallest grass level that riding needs and returns its parts as a Ride. Mounting and
 * leaving both take time, so the tests check the immediate switches right after the call and the
 * final positions after 30 frames.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.PlayerInput;

public class PlayerToolTests
{
    private const float Step = 0.02f;

    private static void Near(Vector3 expected, Vector3 actual, int digits = 3)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.Z, digits);
    }

    [Fact]
    public void TheSawsBlurOnlyWhileTheyRun()
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);
        // One blade for every saw model of the upgrade phases.
        var blurs = rig.Player.cutters.Select(c => c.GetComponent<SpinBlur>()!).ToArray();
        Assert.Equal(ToolModelsBuilder.SawPhases, blurs.Length);

        // Stopping comes first so that the later check shows StartSaw switching the blur on, and
        // not a state left from the build.
        rig.Player.StopSaw();
        Assert.All(blurs, blur => Assert.False(blur.Enabled));
        rig.Player.StartSaw();
        Assert.All(blurs, blur => Assert.True(blur.Enabled));
    }

    private sealed record Ride(Player Player, CharacterRig Character, GManager Holder, WorkCar Car, Transform Truck, Transform Seat, GameObject FullMark);

    // A grass level with the player, its grass stack, a parked mower truck and the stack-full marker.
    private static Ride Park(TestHost t)
    {
        // The holder, the marker and the level are made before JoystickRig.Create, because that
        // call runs a frame and starts the player.
        var holder = new GameObject("GManager").AddComponent<GManager>();
        var marker = new GameObject("GrassMax");
        var mark = new GameObject("Max");
        mark.Transform.SetParent(marker.Transform, false);
        holder.uIItems.grassMax = marker;
        new GameObject("Level").AddComponent<GameLevel>().useGrass = true;

        var rig = JoystickRig.Create(t);
        rig.Player.stacks = GrassStackBuilder.Build(rig.Character.Back);

        var truck = new GameObject("MowerTruck").Transform;
        truck.Position = new Vector3(5f, 0f, 3f);
        // The truck is parked at an angle so that a test can tell whether its heading survives the
        // mounting.
        truck.EulerAngles = new Vector3(0f, 30f, 0f);
        var car = new GameObject("Mower").AddComponent<WorkCar>();
        // The car hangs under the truck, so the seat and the slots follow wherever the truck goes.
        car.Transform.SetParent(truck, false);
        var seat = new GameObject("Seat").Transform;
        seat.SetParent(car.Transform, false);
        seat.LocalPosition = new Vector3(0f, 1.6f, -0.4f);
        car.pos = seat;
        car.stacks = new GameObject("TruckSlots").Transform;
        car.stacks.SetParent(car.Transform, false);
        for (var i = 0; i < 3; i++)
            new GameObject("Slot").Transform.SetParent(car.stacks, false);
        var spot = new GameObject("Spot").AddComponent<WorkCarManager>();
        spot.grassCar = car;
        t.Step();
        return new Ride(rig.Player, rig.Character, holder, car, truck, seat, mark);
    }

    [Fact]
    public void MountingSlidesOntoTheSeatThenTheTruckRidesWithTheBody()
    {
        using var t = new TestHost();
        var ride = Park(t);
        var player = ride.Player;
        // The seat is read before mounting, while the truck is still parked. From the truck at (5,
        // 0, 3) turned by 30 degrees, the offset (0, 1.6, -0.4) lands near (4.8, 1.6, 2.654).
        var seatAt = ride.Seat.Position;

        Assert.True(player.RideCar(ride.Car));
        Assert.True(player.isRideCar);
        Assert.False(player.tools!.GameObject.ActiveSelf);
        Assert.True(player.stacks!.isInfinity);
        // While riding, the grass stack takes its places from the truck's slots and has no limit,
        // so the full marker is hidden too.
        Assert.Same(ride.Car.stacks, player.stacks.pos[0].Parent);
        Assert.False(ride.FullMark.ActiveSelf);
        player.Move(1f, 0f);
        // Steering is refused while the player slides onto the seat, so this Move leaves no
        // strength behind.
        Assert.Equal(0f, player.frontValue);

        t.Step(30, Step);
        Assert.True(player.canControl);
        // The root stops beneath the seat at its normal height, and only the body is lifted to the
        // seat.
        Near(seatAt with { Y = CharacterBuilder.RootHeight }, player.Transform.Position);
        Assert.Equal(seatAt.Y, ride.Character.Body.Position.Y, 3);
        // The truck becomes a child of the body, so it turns and travels with the player from here
        // on.
        Assert.Same(ride.Character.Body, ride.Truck.Parent);
        Assert.Equal(30f, Euler.FromQuaternion(ride.Truck.Rotation).Y, 1);

        var truckFrom = ride.Truck.Position;
        player.Move(0f, 1f);
        t.Step(20, Step);
        Assert.True(Vector3.Distance(truckFrom, ride.Truck.Position) > 0.5f);
    }

    [Fact]
    public void LeavingDropsTheTruckRestoresTheToolsAndReportsAStackThatIsStillFull()
    {
        using var t = new TestHost();
        var ride = Park(t);
        var player = ride.Player;
        player.RideCar(ride.Car);
        t.Step(30, Step);
        // The stack is marked full by hand during the ride, so that leaving has something to
        // report to the holder.
        player.stacks!.isFull = true;

        player.ExitCar(ride.Car, true);
        Assert.Null(ride.Truck.Parent);
        Assert.False(player.isRideCar);
        Assert.True(player.tools!.GameObject.ActiveSelf);
        Assert.False(player.stacks.isInfinity);
        // The stack's places return to its own first child, so grass is no longer put on the
        // truck.
        Assert.Same(player.stacks.Transform.GetChild(0), player.stacks.pos[0].Parent);
        Assert.True(ride.Holder.isFull);

        // The body comes down over time, so its local height is checked only after 0.6 seconds.
        t.Step(30, Step);
        Assert.Equal(0f, ride.Character.Body.LocalPosition.Y, 4);
    }
}
