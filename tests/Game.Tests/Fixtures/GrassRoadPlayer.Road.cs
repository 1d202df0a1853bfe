using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Tests.Fixtures;

/// <summary>
/// The way on from a won level: the win card's presses (the skin step, a finished skin claimed for
/// free or by video, then next), or the separate next button of the A/B modes, until the map opens.
/// </summary>
internal sealed partial class GrassRoadPlayer
{
    /// <summary>Frames left alone after a press, so a button the press hides or moves is not pressed twice.</summary>
    private const int PressSettle = 30;

    /// <summary>Skins claimed on the win card.</summary>
    public int SkinsClaimed { get; private set; }

    /// <summary>Presses on through the win card until the map scene is loaded; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool LeaveForMap(int maxFrames)
    {
        var end = Frames + maxFrames;
        while (Frames < end)
        {
            if (SceneLoader.ActiveSceneName == SceneCatalog.Map)
                return true;
            if (GManager.instance.Alive() && !(SceneSwtich.instance?.GameObject.ActiveSelf ?? false) && WayOn() is { } press)
            {
                Tap(press);
                Wait(() => false, PressSettle);
                continue;
            }
            Wait(() => false, 1);
        }
        return SceneLoader.ActiveSceneName == SceneCatalog.Map;
    }

    private RectTransform? WayOn()
    {
        // The second level of the A/B modes has no win panel, only the separate button; the first shows both, the panel on top.
        if (Gm.uIItems.winUI is not { ActiveInHierarchy: true } win)
            return Gm.NextButton is { ActiveInHierarchy: true } separate ? separate.GetComponent<RectTransform>() : null;
        if (SkinCollectr.instance is { } collector)
        {
            foreach (var claim in new[] { collector.getButton, collector.getAdButton })
            {
                if (claim is { ActiveInHierarchy: true })
                {
                    SkinsClaimed++;
                    return claim.GetComponent<RectTransform>();
                }
            }
        }
        var next = win.Transform.Find("Card/NextButton");
        if (next is null || !next.GameObject.ActiveInHierarchy || next.GameObject.GetComponent<CustomButton>() is not { interactable: true }
            || Tweens.IsTweening(next))
            return null;
        return next.GameObject.GetComponent<RectTransform>();
    }
}
