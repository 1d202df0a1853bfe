/*
 * Plays the game from boot to the company view by alternating three steps: wait until the state
 * report meets a condition, compare a screenshot with that report, then tap a button whose place
 * was read from the report. The test method owns the X server and one connection to it, and runs
 * two games in turn on them with the same data directory. The stages depend on their order:
 * PlayLevel2 goes on from the route map PlayLevel1 ends on, while VisitCompany needs the second
 * game. Waits return the state they ended on, and the next tap is aimed from that state.
 */
using System.Globalization;
using Desktop.Tests.Road;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// The game's road in a real window, played only with pointer events sent to its own X server: the
/// boot, level 1 mown and won (with the free work-truck ride), the win card's skin step, the route
/// map, level 2 with the skins view opened from its start screen and then played up to its first
/// collected sale (the money counter moved on), and, started again as if four levels were won, the
/// company view opened with its button and left with "City". A screenshot of each stop is saved in
/// the test's output folder ("window-road") and checked against the state report: the panels,
/// buttons and counters it must show are listed there and show in the picture in their colours.
/// </summary>
public sealed class WindowRoadTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Wall-clock allowance for both games together, unlike the limits on the waits, which count
    /// frames.
    /// </summary>
    private static readonly TimeSpan s_limit = TimeSpan.FromMinutes(8);

    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-window-road-").FullName;
    /// <summary>
    /// Lies outside the temporary directory, so the pictures outlive Dispose and can be looked at
    /// after a failure.
    /// </summary>
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "window-road");
    /// <summary>
    /// Fixed when the test object is built and handed to both games, so time the first one uses is
    /// gone for the second.
    /// </summary>
    private readonly DateTime _deadline = DateTime.UtcNow + s_limit;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [XvfbFact]
    public void The_road_from_the_boot_to_the_company_view_plays_with_the_mouse_and_shows_each_screen()
    {
        // Under CI the attribute does not skip, so a missing Xvfb or X test library fails here
        // with its message; passing also means Xvfb is not null below.
        Assert.True(XvfbFactAttribute.CanRun, XvfbFactAttribute.MissingMessage);
        Directory.CreateDirectory(_shots);
        using var display = VirtualDisplay.Start(WindowEnvironment.Xvfb!, GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        // Declared after the display, so it is disposed first and the connection closes before its
        // server goes.
        using var x = XClient.Open(display.Name);

        // The limits of the waits in the two level methods add up to 24240, and their seven Settle
        // calls may add 120 frames each: 25080, within the 30000 given here. Recount when raising
        // a limit.
        using (var game = WindowGame.Start(display.Name, _deadline, "--data-dir", _dir, "--frames", "30000"))
        {
            var road = new WindowRoad(x, game, _shots, output);
            // Taken with no Settle before it: WindowRoad's constructor returns after the game's
            // first report, and further waiting could let the boot scene pass.
            road.Shot("1-boot", (shot, s) =>
            {
                Assert.Equal("Boot", s.Scene);
                shot.AssertShows(s, "Transition", 0.9);
                Assert.NotNull(s.Find("Title")?.Text);
            });
            PlayLevel1(road);
            PlayLevel2(road);
        }

        // A new WindowRoad is needed because it looks up the window's origin and ties its mouse
        // and walker to one game. The level argument counts from zero: 4 shows as "Level 5".
        using (var game = WindowGame.Start(display.Name, _deadline, "--data-dir", _dir, "--frames", "6000", "--level", "4"))
            VisitCompany(new WindowRoad(x, game, _shots, output));
    }

    private static void PlayLevel1(WindowRoad road)
    {
        var start = road.Settle(s => s.Scene == "Main" && s.Shows("start") && !s.Shows("cover"), 1200, "the first level's start screen");
        road.Shot("2-level1-start", (shot, s) =>
        {
            Assert.Equal("Tap to start", s.TextOn("TapToStart"));
            shot.AssertShows(s, "TapToStart", 0.7);
            shot.AssertShows(s, "SkinsButton", 0.7);
        });
        road.Mouse.Tap(LevelWalker.Anchor(start));
        road.Game.WaitFor(s => s.Level?.State == "Playing", 120, "the tap starting level 1");

        // Stops at the full stack because the picture must show "Max"; the shot follows at once,
        // without Settle's 60 extra frames of play.
        road.Walker.PlayUntil(s => s.Level!.Full, 3000, "level 1's first full stack");
        road.Shot("3-level1-play", (shot, s) =>
        {
            Assert.Equal("Level 1", s.TextOn("LevelLabel"));
            // "12%" is parsed as 12 and passes, "0%" fails. The parent is named because the skin
            // step has a "Percent" item too.
            Assert.True(double.Parse(s.Find("Percent", "GrassBar")!.Text!.TrimEnd('%'), CultureInfo.InvariantCulture) > 0, "The grass bar did not move.");
            shot.AssertShows(s, "LevelLabel", 0.7);
            shot.AssertShows(s, "MoneyCounter", 0.6);
            shot.AssertShows(s, "Max", 0.6);
        });

        // Being listed is not enough: the button must lie wholly inside the window, so that the
        // tap on its centre can reach it.
        var next = road.Walker.PlayUntil(s => s.Button("NextBtn") is { } b && b.IsWhollyOn(s.Width, s.Height), 9000, "level 1's next button");
        Assert.True(road.Walker.Rode, "Level 1 was won without the free work-truck ride.");
        road.Mouse.Tap(next.Button("NextBtn")!.Centre);
        var won = road.Settle(s => s.Shows("win"), 600, "level 1's win card");
        road.Shot("4-level1-won", (shot, s) =>
        {
            Assert.Equal(1, s.Level!.Won);
            Assert.Equal("Level complete!", s.Find("Title", "Card")?.Text);
            shot.AssertShows(s, "Card", 0.6);
            shot.AssertShows(s, "NextButton", 0.7, "Card");
        });

        road.Mouse.Tap(won.Button("NextButton", "Card")!.Centre);
        // Any text but "0%" ends the first wait, say "7%"; the 60 frames Settle adds then let the
        // count reach the exact "50%" asserted below.
        road.Settle(s => s.Find("Percent", "SkinCollection")?.Text is { } step && step != "0%", 600, "the skin step");
        road.Shot("5-skin-step", (shot, s) =>
        {
            Assert.Equal("50%", s.Find("Percent", "SkinCollection")!.Text);
            shot.AssertShows(s, "Fill", 0.3, "Picture");
            shot.AssertShows(s, "NextButton", 0.7, "Card");
        });

        // Here Settle does the pressing: it taps the card's button at least 60 frames apart until
        // the map's scene is reported, and holds off while the cover shows or the button is not
        // listed.
        road.Settle(s => s.Scene == "MapNew", 600, "the route map", s => s.Button("NextButton", "Card"));
        road.Shot("6-map", (shot, s) =>
        {
            // TextOn takes no parent and reads the first "Heart" in the report, so this relies on
            // the character's marker being listed before the target's. The two checks below tell
            // them apart by parent.
            Assert.Equal("You", s.TextOn("Heart"));
            shot.AssertShows(s, "Heart", 0.7, "MapCharacterMarker");
            shot.AssertShows(s, "Heart", 0.7, "MissionTargetMarker");
        });
    }

    private static void PlayLevel2(WindowRoad road)
    {
        // No button is passed, so the map has to give way to level 2 by itself; Settle only closes
        // an ad that allows it.
        var start = road.Settle(s => s.Scene == "Main" && s.Shows("start") && !s.Shows("cover"), 1800, "level 2's start screen");
        road.Shot("7-level2-start", (shot, s) =>
        {
            Assert.Equal(1, s.Level!.Won);
            shot.AssertShows(s, "TapToStart", 0.7);
            shot.AssertShows(s, "SkinsButton", 0.7);
        });

        road.Mouse.Tap(start.Button("SkinsButton")!.Centre);
        var skins = road.Settle(s => s.Shows("skins") && !s.Shows("cover"), 600, "the skins view");
        road.Shot("8-skins", (shot, s) =>
        {
            Assert.Equal("Skins", s.Find("Title", "SkinsPanel")?.Text);
            // Compared as plain invariant digits: 1200 must read "1200", with no separator or
            // currency sign.
            Assert.Equal(s.Level!.Money.ToString(CultureInfo.InvariantCulture), s.TextOn("MoneyWallet"));
            Assert.Contains(s.Ui, i => i.Parent == "Card_red");
            shot.AssertShows(s, "SkinsPanel", 0.5);
            shot.AssertShows(s, "Back", 0.7, "SkinsCanvas");
        });
        road.Mouse.Tap(skins.Button("Back", "SkinsCanvas")!.Centre);
        var back = road.Settle(s => s.Shows("start") && !s.Shows("skins") && !s.Shows("cover"), 600, "the start screen after the skins view");

        road.Mouse.Tap(LevelWalker.Anchor(back));
        // The baseline comes from the first report in play, so money held before the level does
        // not count as a sale.
        var before = road.Game.WaitFor(s => s.Level?.State == "Playing", 120, "the tap starting level 2").Level!.Money;
        // With a baseline of 100, a report of 110 money and 3 bills plays on; 110 and no bills
        // ends it. The counter is then compared with the exact amount.
        road.Walker.PlayUntil(s => s.Level!.Money > before && s.Level.Bills == 0, 6000, "level 2's first collected sale");
        road.Shot("9-level2", (shot, s) =>
        {
            Assert.Equal("Level 2", s.TextOn("LevelLabel"));
            Assert.Equal(s.Level!.Money.ToString(CultureInfo.InvariantCulture), s.TextOn("MoneyCounter"));
            shot.AssertShows(s, "LevelLabel", 0.7);
            shot.AssertShows(s, "MoneyCounter", 0.6);
        });
    }

    private static void VisitCompany(WindowRoad road)
    {
        var start = road.Settle(s => s.Scene == "Main" && s.Shows("start") && !s.Shows("cover"), 1200, "level 5's start screen");
        road.Mouse.Tap(LevelWalker.Anchor(start));
        // It fades in at the level's first touch.
        var entry = road.Settle(s => s.Button("CompanyButton") is not null, 600, "the company button");
        road.Shot("10-company-button", (shot, s) =>
        {
            Assert.Equal("Level 5", s.TextOn("LevelLabel"));
            shot.AssertShows(s, "CompanyButton", 0.7);
        });

        road.Mouse.Tap(entry.Button("CompanyButton")!.Centre);
        var company = road.Settle(s => s.Shows("company") && !s.Shows("cover"), 600, "the company view");
        road.Shot("11-company", (shot, s) =>
        {
            // The level's own panel must be gone, and the money counter is looked up under
            // "CompanyCanvas" so that one of the same name elsewhere cannot satisfy the check.
            Assert.DoesNotContain("hud", s.Level!.Panels);
            Assert.NotNull(s.Find("MoneyCounter", "CompanyCanvas"));
            shot.AssertShows(s, "MoneyCounter", 0.6, "CompanyCanvas");
            shot.AssertShows(s, "BackToCity", 0.7);
        });

        road.Mouse.Tap(company.Button("BackToCity")!.Centre);
        // No screenshot follows; the wait itself checks that the level's panel is back and the
        // company view closed.
        road.Settle(s => s.Shows("hud") && !s.Shows("company") && !s.Shows("cover"), 600, "the level after the company view");
    }
}
