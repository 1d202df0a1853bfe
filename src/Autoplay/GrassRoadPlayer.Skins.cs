using Engine.UI;

namespace Autoplay;

/// <summary>
/// The skins view's part of the scripted player: from a level's start screen it opens the skins
/// view by its button, taps the cheapest locked gem card its gems cover, buys it and goes back.
/// Gems are the currency nothing else on the road spends, so the purchase takes nothing from the upgrades.
/// </summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>Frames a view switch may take behind the overlay.</summary>
    private const int SwitchFrames = 180;

    private static int Gems => Gm.gameDatas.gems;

    /// <summary>The cheapest gem skin not owned yet that the gems cover, or none.</summary>
    public static string? AffordableSkin()
        => SkinLooks.All.Where(l => l.Style == SkinUnlock.BuyStyle.Gem && SkinKeys.State(l.Name) != SkinKeys.Owned && Gems >= l.Price)
            .OrderBy(l => l.Price).FirstOrDefault()?.Name;

    /// <summary>
    /// On the start screen: buys <see cref="AffordableSkin"/> in the skins view by touches and comes
    /// back to the start screen; the name bought, or none when there was nothing to buy or a step never came.
    /// </summary>
    public string? BuySkin()
    {
        if (AffordableSkin() is not { } name || Gm.uIItems.startUI?.Transform.Find("SkinsButton") is not { } entry
            || !entry.GameObject.ActiveInHierarchy)
            return null;
        Let(go: false);
        Tap(entry.GameObject.GetComponent<RectTransform>()!);
        if (!Wait(() => SkinManager.instance is { GameObject.ActiveInHierarchy: true } && !Switching(), SwitchFrames))
            return null;
        var shop = SkinManager.instance!;
        var card = shop.skins.Find(c => c.skinName == name)!;
        Tap(card.Transform.Find("Button")!.GameObject.GetComponent<RectTransform>()!);
        if (!Wait(() => shop.Selected == card && shop.buyIt is { GameObject.ActiveInHierarchy: true }, PressSettle))
            return null;
        Tap(shop.buyIt!.RectTransform);
        if (!Wait(() => card.isUnlock, PressSettle))
            return null;
        Tap(shop.Transform.Find("Back")!.GameObject.GetComponent<RectTransform>()!);
        return Wait(() => Gm.uIItems.startUI is { ActiveInHierarchy: true } && !Switching(), SwitchFrames) ? name : null;
    }

    private static bool Switching() => SceneSwtich.instance?.GameObject.ActiveSelf ?? false;
}
