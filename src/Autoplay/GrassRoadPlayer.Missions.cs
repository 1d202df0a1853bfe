
namespace Autoplay;

/// <summary>
/// The owner's part of the scripted player: once the level is far enough (the next button shows) and
/// every mission can be taken, it walks up to the owner and taps each row's take button; the owner
/// ends the level after the last one. A level without an owner, or whose missions are not all ready,
/// is ended with the next button.
/// </summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>How far in front of the owner the player stands: inside the owner's zone.</summary>
    private const float OwnerStep = 1.2f;

    /// <summary>Every mission row was taken at the owner.</summary>
    public bool TookMissions { get; private set; }

    /// <summary>The money the taken missions pay.</summary>
    public int MissionMoney { get; private set; }

    /// <summary>The gems the taken missions pay.</summary>
    public int MissionGems { get; private set; }

    /// <summary>Walks to the owner or takes the next row; false when the missions are not for now.</summary>
    private bool DoMissions()
    {
        if (TookMissions)
        {
            Let(go: false);
            return true;
        }
        if (Owner.instance is not { } owner || owner.btns.Count == 0 || !owner.btns.TrueForAll(b => b.canTake))
            return false;
        var player = Ground(Player.instance!.Transform.Position);
        var stand = Ground(owner.Transform.Position + owner.Transform.Forward * OwnerStep);
        if (Toward(player, AroundTruck(player, stand), out var direction) && owner.tabManager is not { IsOpen: true })
        {
            Let(go: true, direction);
            return true;
        }
        Let(go: false);
        if (owner.tabManager is { IsOpen: true } && owner.btns[0] is { btnImage: { } take } row)
        {
            Tap(take.RectTransform);
            if (row.canTake)
                return true;
            if (row.moneyType == MoneyType.Gem)
                MissionGems += row.price;
            else
                MissionMoney += row.price;
            TookMissions = owner.btns.Count == 0;
        }
        return true;
    }
}
