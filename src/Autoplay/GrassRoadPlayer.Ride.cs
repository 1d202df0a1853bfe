using System.Numerics;

namespace Autoplay;

/// <summary>The work trucks' part of the scripted player: it can walk to the truck spot for the free ride, and mows with the truck's saws while riding.</summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>Walks into the truck spot once it stands there and the free first ride is still to be had.</summary>
    public bool TakeFreeRide { get; set; }

    /// <summary>Plays until <paramref name="done"/> holds, at most <paramref name="maxFrames"/> frames; false when they ran out first.</summary>
    public bool PlayUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
            Play(1);
        return done();
    }

    /// <summary>The free ride is there to be had: the spot is parked and no ride was ever taken.</summary>
    private bool FreeRideWaiting()
        => TakeFreeRide && WorkCarManager.instance is { isUse: false } spot && spot.GameObject.ActiveInHierarchy
            && !Engine.Tweening.Tweens.IsTweening(spot.Transform)
            && PlayerData.intData[WorkCarManager.IsFirstKey, 0] == 0;

    /// <summary>Beside the truck of the tool in hand, inside the spot's zone.</summary>
    public static Vector2 RideSpot()
    {
        var spot = WorkCarManager.instance!;
        var slot = spot.availableCars.FindIndex(c => c.car == spot.current);
        return Ground(spot.Transform.TransformPoint(new Vector3(WorkCarManager.SlotSpacing * Math.Max(slot, 0), 0f, -1.7f)));
    }

    /// <summary>The saws of the mower truck while it is ridden, else none.</summary>
    private static Cutter[] TruckSaws()
        => WorkCarManager.instance is { isUse: true, current: { toolType: ToolType.Grass } mower } ? mower.cutter : [];
}
