using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Autoplay;

/// <summary>
/// The way on from a won level: the win card's presses (the skin step, a finished skin claimed for
/// free or by video, then next), or the separate next button of the A/B modes, until the map opens.
/// </summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>Frames left alone after a press, so a button the press hides or moves is not pressed twice.</summary>
    private const int PressSettle = 30;

    /// <summary>Frames of walking without getting anywhere after which the player steps aside.</summary>
    private const int StuckFrames = 60;

    /// <summary>Frames a step aside lasts.</summary>
    private const int AsideFrames = 40;

    private Vector2 _stuckAt;
    private int _stuckLoad;
    private int _stuck;
    private int _aside;
    private float _side = 1f;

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

    /// <summary>
    /// A walk that stays put for a second (a tool wider than the way round the truck catches on its
    /// corner) turns into a step aside, to the left and the right in turn, before it goes on.
    /// </summary>
    private bool Unstuck(Vector2 player, bool walking, ref Vector2 direction)
    {
        if (_aside > 0)
        {
            _aside--;
            direction = _side * new Vector2(direction.Y, -direction.X);
            return true;
        }
        // At the truck the body pushes against it while the load is sold: that is not stuck.
        var load = Load();
        if (!walking || Vector2.Distance(player, _stuckAt) > ArriveDistance || load != _stuckLoad)
        {
            _stuckAt = player;
            _stuckLoad = load;
            _stuck = 0;
            return walking;
        }
        if (++_stuck < StuckFrames)
            return true;
        _stuck = 0;
        _side = -_side;
        _aside = AsideFrames;
        return true;
    }

    /// <summary>Offers declined with their "no" button.</summary>
    public int OffersDeclined { get; private set; }

    /// <summary>The max-tools offer of the A/B modes covers the screen behind a dimmer until answered: it taps "no".</summary>
    private bool DeclineOffer()
    {
        if (MultiplierManager.Instance is not { img.GameObject.ActiveInHierarchy: true, maxItemCustomCall.target: { } offer }
            || offer.Transform.Find("NoThanks") is not { GameObject.ActiveInHierarchy: true } no || Tweens.IsTweening(offer.Transform))
            return false;
        Let(go: false);
        Tap(no.GameObject.GetComponent<RectTransform>()!);
        OffersDeclined++;
        Wait(() => false, PressSettle);
        return true;
    }

    /// <summary>What the player carries to the truck: the stack, the scrap and the bag.</summary>
    private static int Load()
        => Stack.stacks.Count + (ScrapeCollect.instance?.stacks.Count ?? 0) + (TrushManager.instance?.currentStack ?? 0);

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
