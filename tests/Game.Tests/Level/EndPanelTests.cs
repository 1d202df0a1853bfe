/*
 * Runs the entrances of the win and fail panels in the real play scene and compares their first
 * state with their settled one. Each test ends the level through GManager, then steps far enough
 * for the animations to finish.
 */
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class EndPanelTests
{
    private const int EntranceFrames = 90;

    [Fact]
    public void TheWinPanelDimsInSpringsItsTitleAndOnlyThenLetsItsButtonBePressed()
    {
        using var p = new PlayScene();
        p.Open();
        p.Step();
        var panel = p.Gm.uIItems.winUI!.GetComponent<WinPanel>()!;

        p.Gm.GameWin();

        // No frame has passed yet, so GameWin itself must lock the button and shrink the title to
        // zero.
        Assert.False(panel.button!.interactable);
        Assert.Equal(0f, panel.text!.LocalScale.X);
        p.Step(EntranceFrames);
        Assert.True(panel.button.interactable);
        Assert.Equal(1f, panel.text.LocalScale.X, 3);
        Assert.Equal(WinPanel.DimAlpha, panel.GetComponent<UIImage>()!.Alpha, 3);
        Assert.True(panel.conteffi!.IsPlaying);
        Assert.True(p.Gm.overPart!.IsPlaying);
    }

    [Fact]
    public void TheFailPanelDropsItsTitleBackToItsPlaceAndFadesItsRetryButtonIn()
    {
        using var p = new PlayScene();
        p.Open();
        p.Step();
        var panel = p.Gm.uIItems.failUI!.GetComponent<FailedPanel>()!;
        // Read before the level fails, because the entrance first lifts the title to TitleAbove.
        var rest = panel.text!.LocalPosition.Y;

        p.Gm.GameFail();
        p.Step(2);

        Assert.Equal(0f, panel.button!.Alpha);
        Assert.Equal(FailedPanel.TitleAbove, panel.text.LocalPosition.Y, 3);
        p.Step(EntranceFrames);
        Assert.Equal(rest, panel.text.LocalPosition.Y, 3);
        Assert.Equal(1f, panel.button.Alpha, 3);
    }
}
