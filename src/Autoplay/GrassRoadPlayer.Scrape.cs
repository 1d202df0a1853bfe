using System.Numerics;
using Engine;

namespace Autoplay;

/// <summary>The scraper's part of the scripted player: it steers the blade, not its body, onto the ice.</summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>The scrap stack, if the level has one, carries nothing and no sold piece is still flying into the truck.</summary>
    private static bool ScrapSold()
    {
        if (ScrapeCollect.instance is not { } stack || !stack.Enabled)
            return true;
        if (stack.stacks.Count > 0)
            return false;
        var truck = TrushCar.instance.Alive() ? TrushCar.instance.current : null;
        return truck?.scrapeChild?.Parent is not { } load || load.GetComponentInChildren<ScrapeChild>() is null;
    }

    /// <summary>The blade in use on the ground, or the player when there is none.</summary>
    private static Vector2 BladeAt()
        => Ground(ScrapeCollect.instance?.scrape?.Transform.Position ?? Player.instance!.Transform.Position);

    /// <summary>The whole ice piece of the level nearest to <paramref name="from"/>, whether its sheet still stands or not.</summary>
    private static bool NearestIce(Vector2 from, out Vector2 nearest)
    {
        nearest = default;
        var best = float.PositiveInfinity;
        foreach (var record in GameLevel.instance!.levelProgress.data)
        {
            foreach (var piece in record.iceObjects)
            {
                if (piece.isUsed)
                    continue;
                var at = Ground(piece.Transform.Position);
                Nearer(from, at, ref best, ref nearest);
            }
        }
        return best < float.PositiveInfinity;
    }
}
