/*
 * Covers the upgrade pad in the real scene and, on a bare host, the tab panel and the hint steps.
 * The main test follows one visit: standing on the pad opens the panel and its close-up camera, a
 * purchase goes through a tap on the screen, and leaving undoes it all and brings an interstitial.
 * Panels slide and the pad reacts to physics, so each move of the player or panel is followed by
 * enough steps to settle.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Input;
using Engine.Sdk;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Economy;

/// <summary>The upgrade pad of the real play scene with its panel, camera and interstitial break; the tab panel on its own.</summary>
public class UpgradePadTests
{
    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite each other, so their midpoint is the centre that the
    /// tap aims at.
    /// </summary>
    private static Vector2 CentreOf(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
    }

    /// <summary>
    /// Moves the player on the ground only and keeps the height, so that the body neither sinks nor
    /// floats.
    /// </summary>
    private static void Stand(Vector3 at)
    {
        var player = Player.instance!.Transform;
        player.Position = new Vector3(at.X, player.Position.Y, at.Z);
    }

    [Fact]
    public void StandingOnThePadOpensThePanelWithItsCloseUpAndLeavingItClosesThemAndOffersAnInterstitial()
    {
        using var log = Log.Capture();
        var sdk = new FakePublisherSdk { DeliverImmediately = true };
        sdk.MakeReady();
        using var p = new PlayScene(sdk);
        PlayerData.intData[GManager.LevelKey, 0] = 1;
        PlayerData.intData["money", 0] = 0;
        // Sets the interstitial clock ahead before the scene opens; the single show expected at
        // the end comes from leaving the pad.
        InterstitialManager._time = 70f;
        p.Open();
        p.Step(30);
        var gm = p.Gm;
        var pad = UpgradeGround.instance!;
        var panel = pad.upgrade!;
        var brain = EngineObject.FindObjectOfType<CameraBrain>()!;
        gm.GameStart();
        // Remembered before the player is moved, because going back here is how the test leaves
        // the pad.
        var start = Player.instance!.Transform.Position;
        Assert.True(gm.uIItems.changeUI!.ActiveSelf);
        Assert.False(panel.isActive);

        Stand(pad.Transform.Position);
        p.Step(40);
        Assert.True(panel.isActive);
        Assert.Equal(panel.initY, panel.rect!.AnchoredPosition.Y, 2);
        Assert.Equal(UpgradeGround.CloseUpPriority, pad.cam!.Priority);
        Assert.Same(pad.cam, brain.ActiveVirtualCamera);
        Assert.False(gm.uIItems.changeUI.ActiveSelf);

        // The rows refresh on entering and then on every sixth stay report only.
        var saw = gm.upgrades.Single(u => u.dataName == "mownLevel");
        Assert.False(saw.Dollar!.ActiveSelf);
        // Money changed directly in the saved data does not refresh the row. The dollar icon
        // therefore stays hidden through the last report before the refresh and appears when the
        // counter a returns to 0.
        PlayerData.intData["money", 0] = saw.price[0];
        Assert.True(p.Host.Host.StepUntil(() => pad.a == UpgradeGround.StayReportsPerRefresh - 1, 30));
        Assert.False(saw.Dollar.ActiveSelf);
        Assert.True(p.Host.Host.StepUntil(() => pad.a == 0, 30));
        Assert.True(saw.Dollar.ActiveSelf);

        // The player buys on the shown panel as on any button.
        p.Host.Host.Tap(CentreOf(saw.buyBlock!.RectTransform));
        Assert.Equal(1, saw.level);
        Assert.Equal(0, PlayerData.intData["money", 0]);

        Stand(start);
        p.Step(40);
        Assert.False(panel.isActive);
        Assert.Equal(panel.hideY, panel.rect.AnchoredPosition.Y, 2);
        Assert.Equal(0, pad.cam.Priority);
        // With the pad's camera back at priority 0, no virtual camera is active any more.
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.True(gm.uIItems.changeUI.ActiveSelf);
        Assert.Equal(1, sdk.InterstitialShowCount);
        Assert.Contains("ShowInterstitial", log.Messages);
    }

    [Fact]
    public void WithFourTabsAndTabOneSelectedTabOneIsDrawnOverAllAndThreeOverTwo()
    {
        var sdk = new FakePublisherSdk { DeliverImmediately = true };
        using var t = new TestHost(sdk);
        var canvas = UICanvas.Create("Canvas");
        var frame = UIParts.Panel("Panel", canvas.Transform, Palette.Panel, UIParts.Bottom, new Vector2(0f, 40f), new Vector2(800f, 400f));
        var bar = UIParts.Place("Tabs", frame.Transform, UIParts.Top, Vector2.Zero, new Vector2(800f, 100f));
        var pages = UIParts.Place("Pages", frame.Transform, UIParts.Bottom, Vector2.Zero, new Vector2(800f, 300f));
        var tabs = new Tabs[4];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = UIParts.Place("Tab" + i, bar.Transform, UIParts.Centre, Vector2.Zero, new Vector2(200f, 100f)).GameObject.AddComponent<Tabs>();
            tabs[i].isUpgrade = true;
            // Gives each tab its own colour, #102030 to #102033, so the frame's colour tells which
            // tab was applied last.
            tabs[i].mainColor = Color.FromHex("#10203" + i);
            tabs[i].otherMain = frame;
            UIParts.Place("Page" + i, pages.Transform, UIParts.Centre, Vector2.Zero, new Vector2(800f, 300f));
        }
        var panel = frame.GameObject.AddComponent<TabManager>();
        // The panel's fields are filled before the first step, which runs the set-up that reads
        // them.
        panel.tab = bar.Transform;
        panel.content = pages.Transform;
        panel.hideY = 500f;
        t.Step(10);

        // The set-up opened the first tab's page and coloured the frame for it.
        Assert.Equal([true, false, false, false], Enumerable.Range(0, 4).Select(i => pages.Transform.GetChild(i).GameObject.ActiveSelf));
        Assert.Equal(tabs[0].mainColor, frame.Color);

        tabs[1].Click();
        // A click reorders the tabs among their siblings, so names are read by position here. The
        // pages are looked up by name instead.
        Assert.Equal(["Tab0", "Tab3", "Tab2", "Tab1"], Enumerable.Range(0, 4).Select(i => bar.Transform.GetChild(i).Name));
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(i => pages.Transform.Find("Page" + i)!.GameObject.ActiveSelf));
        Assert.Equal(tabs[1].mainColor, frame.Color);

        // Showing twice runs one slide; a banner that loads while the panel is open lifts it next frame.
        panel.Call();
        panel.Call();
        t.Step(30);
        Assert.True(panel.IsOpen);
        Assert.Equal(panel.initY, frame.RectTransform.AnchoredPosition.Y, 3);
        // The ad manager is assigned first, then the banner loads, and one step lets the open
        // panel react.
        AdManager.Instance.Assign();
        sdk.LoadBanner(50f);
        t.Step();
        Assert.Equal(panel.initY + AdManager.Instance.BannerHeight, frame.RectTransform.AnchoredPosition.Y, 3);
        // Without this the line above would also pass for a height of 0, with the panel not lifted
        // at all.
        Assert.True(AdManager.Instance.BannerHeight > 0f);

        panel.Off();
        panel.Off();
        t.Step(30);
        Assert.False(panel.isActive);
        Assert.Equal(panel.hideY, frame.RectTransform.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TheHintStepsRunOnlyInOrderAndOnlyInTheHintLevel()
    {
        using var t = new TestHost();
        // Mode1 together with saved level 1 makes the hints run; both are set before the pad
        // exists.
        ABManager.AbValue = ABManager.ABValue.Mode1;
        PlayerData.intData[GManager.LevelKey, 0] = 1;
        var pad = new GameObject("Pad").AddComponent<UpgradeGround>();
        var hints = new[] { new GameObject("Hint1"), new GameObject("Hint2"), new GameObject("Hint3") };
        (pad.obj1, pad.obj2, pad.obj3) = (hints[0], hints[1], hints[2]);
        t.Step();
        bool[] Shown() => [.. hints.Select(h => h.ActiveSelf)];
        Assert.Equal([true, false, false], Shown());

        // Step 3 is refused while the pad stands at 1, since only the next step is accepted. Later
        // the call with 1 is refused in the same way, because the hints do not go back.
        pad.ObjSet(3);
        Assert.Equal(1, pad.value);
        pad.ObjSet(2);
        Assert.Equal([false, true, false], Shown());
        pad.ObjSet(3);
        Assert.Equal([false, false, true], Shown());
        pad.ObjSet(1);
        Assert.Equal(3, pad.value);
        // Zero ends the hints: all three are hidden and value moves past the last step to 4.
        pad.ObjSet(0);
        Assert.Equal([false, false, false], Shown());
        Assert.Equal(4, pad.value);

        // Going from 1 to 2 is a valid step, but at saved level 2 it changes nothing, so the first
        // hint stays on.
        PlayerData.intData[GManager.LevelKey, 0] = 2;
        hints[0].SetActive(true);
        pad.value = 1;
        pad.ObjSet(2);
        Assert.Equal([true, false, false], Shown());
    }
}
