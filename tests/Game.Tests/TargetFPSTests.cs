/*
 * Checks, by stepping a TestHost whose platform hooks record what they receive, when TargetFPS
 * hands its settings to the engine and what its frame-time readout draws.
 */
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class TargetFPSTests
{
    [Fact]
    public void SettingsApplyBeforeTheFirstFrameAndLaterStoresWaitForTheNextApplication()
    {
        using var t = new TestHost();
        var vSync = -1;
        PlatformHooks.SetVSyncCount = v => vSync = v;
        Time.TargetFrameRate = 0;
        var fps = TargetFPS.Instance;
        fps.vSyncCount = 1;
        fps.Target = 30;

        t.Step();
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.Equal(1, vSync);

        // Storing 60 does not reach the engine on the next step, which still reports 30; the
        // explicit UpdateSettings call is what applies it.
        fps.SetTargetFPS(60);
        t.Step();
        Assert.Equal(30, Time.TargetFrameRate);
        fps.UpdateSettings();
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void TheReadoutShowsTheSmoothedFrameTime()
    {
        using var t = new TestHost();
        var gui = new RecordingGuiLabel();
        PlatformHooks.GuiLabel = gui;
        TargetFPS.Instance.displayFPS = true;

        // Two hundred equal frames let the smoothed time settle at 0.02 s, which reads as 20.0 ms
        // and 1 / 0.02 = 50 fps.
        t.Step(200, 0.02f);
        t.Host.RunGui();

        var label = Assert.Single(gui.labels);
        Assert.Equal("20.0 ms (50 fps)", label.Text);
        Assert.Equal((50f, 20f, 540f, 19.2f, 19), (label.X, label.Y, label.Width, label.Height, label.FontSize));
        Assert.Equal(new Color(0f, 0f, 0.5f, 1f), label.Color);
    }
}
