using System.Numerics;

namespace Autoplay;

/// <summary>The blower's part of the scripted player: it steers the mouth, not its body, onto the trash.</summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>The trash bag, if the level has one, is empty and its sale has ended.</summary>
    private static bool BagSold()
        => TrushManager.instance is not { } bag || (!bag.isSelling && bag.currentStack == 0 && bag.sellCor is null);

    /// <summary>The blower's mouth on the ground: it swallows what it comes over, so the player steers it, not its body.</summary>
    private static Vector2 MouthAt()
        => Ground(TrushManager.instance?.vacuum?.target?.Position ?? Player.instance!.Transform.Position);

    /// <summary>The trash piece still lying in the level nearest to <paramref name="from"/>.</summary>
    private static bool NearestTrash(Vector2 from, out Vector2 nearest)
    {
        nearest = default;
        var best = float.PositiveInfinity;
        if (TrushManager.instance is not { } bag)
            return false;
        foreach (var piece in bag.trushes)
            Nearer(from, Ground(piece.Transform.Position), ref best, ref nearest);
        return best < float.PositiveInfinity;
    }

    /// <summary>
    /// The piece lies nearer the body than the mouth does: steering the mouth onto it only turns the
    /// player round on the spot, so it backs off first.
    /// </summary>
    private static bool UnderBody(Vector2 body, Vector2 mouth, Vector2 piece)
        => Vector2.Distance(body, piece) < Vector2.Distance(body, mouth);
}
