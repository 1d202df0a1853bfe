using Engine.Tweening;

namespace Game.Tests.Fixtures;

/// <summary>
/// The upgrade pad's part of the scripted player: when asked to, after collecting the pile it walks
/// onto the pad, waits for the panel to slide in and taps each row of the panel it can pay with
/// money, then goes back to work.
/// </summary>
internal sealed partial class GrassRoadPlayer
{
    /// <summary>Walks to the upgrade pad whenever the money pays for a row shown there.</summary>
    public bool BuyUpgrades { get; set; }

    /// <summary>Upgrade levels bought on the pad.</summary>
    public int UpgradesBought { get; private set; }

    /// <summary>The first row of the pad's panel that the money pays for, if buying is on.</summary>
    private static Upgrade? Affordable(bool buying)
    {
        if (!buying || UpgradeGround.instance is not { upgrade: { } panel } || !panel.GameObject.ActiveInHierarchy)
            return null;
        var money = PlayerData.intData["money", 0];
        foreach (var row in Gm.upgrades)
        {
            if (row.AtTop || money < row.price[row.level] || row.buyBlock is not { GameObject.ActiveInHierarchy: true })
                continue;
            return row;
        }
        return null;
    }

    private Upgrade? Affordable() => Affordable(BuyUpgrades);

    /// <summary>On the pad with the panel in: taps the buy button of a row the money pays for.</summary>
    private bool BuyUpgrade()
    {
        if (_phase != Phase.Upgrade || UpgradeGround.instance is not { upgrade: { IsOpen: true } panel }
            || Tweens.IsTweening(panel.Transform) || Affordable() is not { } row)
            return false;
        Let(go: false);
        var level = row.level;
        Tap(row.buyBlock!.RectTransform);
        if (row.level > level)
            UpgradesBought++;
        return true;
    }
}
