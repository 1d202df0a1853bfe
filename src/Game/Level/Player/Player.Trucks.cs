using System.Numerics;
using Engine;
using Engine.Tweening;

public partial class Player
{
    /// <summary>Seconds the mount and the dismount take.</summary>
    public const float MountSeconds = 0.5f;

    /// <summary>
    /// Mounts <paramref name="car"/>: the stacks become unlimited, steering pauses while the player
    /// slides onto the seat, and the truck then moves with the body.
    /// </summary>
    public bool RideCar(WorkCar car)
    {
        SetStacksInfinity(true);
        this.car = car;
        canControl = false;
        animator!.SetBool(DriveParameter, true);
        tools?.GameObject.SetActive(false);

        var seat = SeatOf(car).Position;
        var body = Body;
        Transform.TweenMove(new Vector3(seat.X, Transform.Position.Y, seat.Z), MountSeconds)
            .OnComplete(() => canControl = true);
        body.TweenMoveY(seat.Y, MountSeconds).OnComplete(() =>
        {
            // A ride that ended, or moved to another truck, while the player was still climbing on
            // leaves this truck where it was put.
            if (this.car != car || !isRideCar)
                return;
            var truck = TruckRoot(car);
            truck.SetParent(body, true);
            truck.LocalRotation = Quaternion.Identity;
        });
        body.TweenRotateQuaternion(car.Transform.Rotation, MountSeconds);

        SetFullMarker(false);
        UseTruckSlots();
        return true;
    }

    /// <summary>The tool changed during a ride: the player moves onto <paramref name="car"/> at once.</summary>
    public void SwitchCar(WorkCar car)
    {
        this.car = car;
        car.carName?.SetActive(false);
        var truck = TruckRoot(car);
        truck.SetParent(Body, true);
        var seat = truck.InverseTransformPoint(SeatOf(car).Position);
        truck.LocalPosition = new Vector3(-seat.X, truck.LocalPosition.Y, -seat.Z);
        truck.LocalEulerAngles = Vector3.Zero;
        UseTruckSlots();
    }

    /// <summary>Leaves <paramref name="car"/>; with <paramref name="checkFull"/> the tools come back and a full stack switches them off again.</summary>
    public void ExitCar(WorkCar car, bool checkFull)
    {
        TruckRoot(car).SetParent(null, true);
        Body.TweenLocalMoveY(0f, MountSeconds);
        if (WorkCarManager.instance.Alive())
            WorkCarManager.instance.OnChange(true);

        var level = GameLevel.instance;
        if (level.Alive() && level.useGrass)
        {
            stacks?.SetInitStackPos(false);
            LevelData.instance?.OffCar();
        }
        if (level.Alive() && level.useScrape && ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.SetInitStackPos(false);

        animator!.SetBool(DriveParameter, false);
        if (!checkFull)
            return;
        tools?.GameObject.SetActive(true);
        SetStacksInfinity(false);
        var holder = GManager.instance;
        if (holder.Alive() && (holder.isFull || IsFull(stacks) || IsFull(TrushManager.instance) || IsFull(ScrapeCollect.instance)))
            holder.Full();
    }

    /// <summary>The carried stacks take the slots of the level's trucks, and the grass takes the mower's cut.</summary>
    private void UseTruckSlots()
    {
        var level = GameLevel.instance;
        var rides = WorkCarManager.instance;
        if (!level.Alive() || !rides.Alive())
            return;
        if (level.useGrass && rides.grassCar.Alive())
        {
            if (rides.grassCar.stacks is { } slots)
                stacks?.SetOtherStackPos(slots);
            LevelData.instance?.CarRadius(rides.grassCar.radius, rides.grassCar.value);
        }
        if (level.useScrape && rides.scrapeCar.Alive() && rides.scrapeCar.stacks is { } scrapeSlots && ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.SetOtherStackPos(scrapeSlots);
    }

    private void SetStacksInfinity(bool on)
    {
        if (stacks.Alive())
            stacks.isInfinity = on;
        if (TrushManager.instance.Alive())
            TrushManager.instance.isInfinity = on;
        if (ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.isInfinity = on;
    }

    private static bool IsFull(ItemStack? stack) => stack.Alive() && stack.isFull;

    private static void SetFullMarker(bool shown)
    {
        var marker = GManager.instance.Alive() ? GManager.instance.uIItems.grassMax : null;
        if (marker.Alive() && marker.Transform.ChildCount > 0)
            marker.Transform.GetChild(0).GameObject.SetActive(shown);
    }

    /// <summary>The seat point, or the truck itself when it names none.</summary>
    private static Transform SeatOf(WorkCar car) => car.pos ?? car.Transform;

    /// <summary>A truck's scene root is its parent object.</summary>
    private static Transform TruckRoot(WorkCar car) => car.Transform.Parent ?? car.Transform;
}
