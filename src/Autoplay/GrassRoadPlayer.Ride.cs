using System.Numerics;
using Engine.Tweening;

namespace Autoplay;

/// <summary>
/// The work trucks' part of the scripted player: it can walk to the truck spot for the free ride,
/// and later for a ride paid with a video on the offer (on the truck of the tool in hand), and mows
/// with the truck's saws while riding.
/// </summary>
public sealed partial class GrassRoadPlayer
{
    private bool _rideRefused;

    /// <summary>Walks into the truck spot once it stands there and the free first ride is still to be had.</summary>
    public bool TakeFreeRide { get; set; }

    /// <summary>With a video to watch, walks into the parked spot after the free ride and pays the offer with a video.</summary>
    public bool TakePaidRides { get; init; }

    /// <summary>Rides that began after a tap on the offer's video button.</summary>
    public int PaidRides { get; private set; }

    /// <summary>Plays until <paramref name="done"/> holds, at most <paramref name="maxFrames"/> frames; false when they ran out first.</summary>
    public bool PlayUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
            Play(1);
        return done();
    }

    /// <summary>The free ride is there to be had (and wanted, or the arrow leads to it): the spot is parked and no ride was ever taken.</summary>
    private bool FreeRideWaiting()
        => (TakeFreeRide || ArrowAtRide()) && Parked() && PlayerData.intData[WorkCarManager.IsFirstKey, 0] == 0;

    /// <summary>A paid ride is there to be had: the free one was taken, the spot is parked and a video can be shown.</summary>
    private bool PaidRideWaiting()
        => TakePaidRides && !_rideRefused && AdManager.AdAvailable && Parked()
            && PlayerData.intData[WorkCarManager.IsFirstKey, 0] != 0;

    /// <summary>The spot stands in its place, not driving in and not ridden.</summary>
    private static bool Parked()
        => WorkCarManager.instance is { isUse: false } spot && spot.GameObject.ActiveInHierarchy && !Tweens.IsTweening(spot.Transform);

    /// <summary>In the spot with the offer slid fully open: taps its video button and waits for the ride; false when there is no offer to take.</summary>
    private bool BuyRide()
    {
        if (!PaidRideWaiting() || WorkCarManager.instance is not { } spot || spot.checkUI is not { tr: { } rect } offer || Tweens.IsTweening(rect)
            || rect.AnchoredPosition.Y < offer.y || spot.buyImage is not { } buy)
            return false;
        Let(go: false);
        Tap(buy.RectTransform);
        // A video that never pays would hold it at the spot: it walks for the rest of the level.
        if (Wait(() => spot.isUse, PressSettle))
            PaidRides++;
        else
            _rideRefused = true;
        return true;
    }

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
