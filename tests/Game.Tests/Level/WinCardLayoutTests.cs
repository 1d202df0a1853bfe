/*
 * Checks the win card's layout and draw order in a scene with a ride spot and ads. The first test
 * wins during a ride, then measures the screen rectangles of the card's parts; the second wins
 * with a boost banner open and compares positions in the UI draw list. Both step through the
 * card's entrance before measuring, since its parts may still be moving until then. `Part`,
 * `RectOf`, `Inside` and `Overlap` do the geometry.
 */
using Engine;
using Engine.UI;
using Game.Tests.Vehicles;

namespace Game.Tests.Level;

/// <summary>The win card as the player meets it: nothing on it covers anything else, and a ride under way leaves no screen over it.</summary>
public class WinCardLayoutTests
{
    private const int EntranceFrames = 120;

    [Fact]
    public void WonDuringARideTheCardShowsItsPartsApartAndTheRideScreensAreGone()
    {
        using var s = new RideScene(RideScene.GardenLevel, ads: true);
        var spot = s.Spot;
        s.Gm.ChangeToGrass();
        s.StandAt(0);
        Assert.True(spot.isUse);
        // Late in the ride the extension offer is open beside the countdown.
        s.Play(WorkCarManager.rideTime - 4f);
        Assert.True(spot.timer!.ActiveInHierarchy);
        Assert.True(s.Offer.child!.ActiveInHierarchy);

        // The timer and the offer were just seen open, so finding them closed afterwards shows
        // that the win closed them.
        s.Gm.GameWin();
        s.Step(EntranceFrames);

        Assert.False(spot.timer.ActiveInHierarchy);
        Assert.False(s.Offer.child.ActiveInHierarchy);

        var card = s.Gm.uIItems.winUI!.Transform.Find("Card")!;
        var rows = card.Find("MissionUi/Missions")!;
        Assert.Equal(3, rows.ChildCount);
        var parts = new List<(string Name, UIRect Rect)>
        {
            Part(card, "Title"),
            Part(card, "LevelEndText"),
            Part(card, "MissionUi/EndText"),
            Part(card, "SkinCollection/Picture"),
            Part(card, "SkinCollection/Percent"),
            Part(card, "NextButton"),
            Part(card, "SkinsButton"),
        };
        // Rows join the list one by one, so they are also tested against each other: seven named
        // parts and three rows make 45 pairs.
        for (var i = 0; i < rows.ChildCount; i++)
            parts.Add(("mission row " + i, RectOf(rows.GetChild(i))));

        var cardRect = RectOf(card);
        var screen = EngineHost.Require().Screen;
        Assert.True(Inside(cardRect, new UIRect(0f, 0f, screen.Width, screen.Height)), $"the card {cardRect} leaves the screen");
        foreach (var (name, rect) in parts)
            Assert.True(Inside(rect, cardRect), $"{name} {rect} leaves the card {cardRect}");
        // Starting `j` at `i + 1` visits each pair once and never compares a part with itself.
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Rect, parts[j].Rect), $"{parts[i].Name} {parts[i].Rect} overlaps {parts[j].Name} {parts[j].Rect}");
    }

    [Fact]
    public void ABoostBannerSlidInAtTheWinDrawsUnderTheCardsDimmer()
    {
        using var s = new RideScene(RideScene.GardenLevel, ads: true);
        var banner = MultiplierManager.Instance.moneyMultiplier!;
        // The banner must be out before the win; the check after the entrance confirms it is still
        // active, so it has to be covered rather than gone.
        banner.Appear();
        s.Gm.GameWin();
        s.Step(EntranceFrames);
        Assert.True(banner.target!.GameObject.ActiveInHierarchy);

        var win = s.Gm.uIItems.winUI!.Transform;
        var items = new List<UIDrawItem>();
        EngineHost.Require().GetModule<EventSystem>().CollectDrawList(items);
        // The dimmer is the graphic on the win panel's own transform. Items later in the list draw
        // over earlier ones, so a smaller index means underneath.
        var dimmer = items.FindIndex(i => i.Graphic.Transform == win);
        Assert.True(dimmer >= 0, "the win panel's dimmer is not drawn");
        var face = banner.target.Transform;
        var badge = banner.durationTarget!.Transform;
        // The banner's face and its duration badge are separate targets, so graphics under either
        // one are gathered.
        var drawn = Enumerable.Range(0, items.Count).Where(n => items[n].Graphic.Transform.IsChildOf(face) || items[n].Graphic.Transform.IsChildOf(badge)).ToList();
        // Needed because `Assert.All` passes on an empty list.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, n => Assert.True(n < dimmer, $"{items[n].Graphic.GameObject.Name} of the boost banner draws over the win card's dimmer"));
    }

    /// <summary>
    /// A missing part throws with its path, so a renamed child isn't mistaken for a layout fault.
    /// </summary>
    private static (string, UIRect) Part(Transform card, string path) =>
        (path, RectOf(card.Find(path) ?? throw new InvalidOperationException($"The win card has no {path}.")));

    private static UIRect RectOf(Transform t) => t.GameObject.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Strict comparisons let parts touch: one ending at X = 10 and another starting at 10 don't
    /// overlap.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the layout.
    /// </summary>
    private static bool Inside(UIRect inner, UIRect outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
