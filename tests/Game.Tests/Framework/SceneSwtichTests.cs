/*
 * Tests the overlay that hides scene changes: it uncovers a new scene, covers the old one before
 * loading the next, and can cover the screen around any action. Every test scene builds its own
 * overlay, which the tests reach through the static SceneSwtich.instance. An EffectFactor of 1
 * means fully covered and 0 fully clear. Most tests first step past the opening uncover, so that
 * the switch starts from a hidden overlay.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Tests;

public class SceneSwtichTests
{
    /// <summary>
    /// Length of one cover or uncover in frames at 60 a second. The cast drops any fraction, so the
    /// tests check a little before the end and step at least one frame past it.
    /// </summary>
    private const int CoverFrames = (int)(OverlayBuilder.Duration * 60f);

    private readonly Dictionary<string, int> _builds = [];

    /// <summary>
    /// Counts each build by name before adding the overlay, which shows reloads and scenes that
    /// were never loaded.
    /// </summary>
    private SceneDefinition Scene(string name) => new(name, _ =>
    {
        _builds[name] = _builds.GetValueOrDefault(name) + 1;
        OverlayBuilder.Build();
    });

    /// <summary>
    /// Looked up on each read instead of being stored, since each scene builds an overlay of its
    /// own.
    /// </summary>
    private static UITransitionEffect Cover => SceneSwtich.instance!.transitionEffect!;

    [Fact]
    public void ANewSceneStartsCoveredAndUncoversOverItsDurationThenHidesTheOverlay()
    {
        using var t = new TestHost(Scene("A"));
        var overlay = SceneSwtich.instance!;
        Assert.Equal(1f, Cover.EffectFactor);

        t.Step(CoverFrames / 2);
        Assert.InRange(Cover.EffectFactor, 0.1f, 0.9f);
        Assert.True(overlay.GameObject.ActiveSelf);

        t.Step(CoverFrames / 2 + 1);
        Assert.Equal(0f, Cover.EffectFactor);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void SwitchSceneCoversFullyBeforeLoadingAndKillsEveryOtherTween()
    {
        using var t = new TestHost(Scene("A"), Scene("B"));
        t.Step(CoverFrames + 1);
        var otherFinished = false;
        // Due long before the cover ends, so it stays unfinished only if SwitchScene kills it.
        Tweens.DelayedCall(0.1f, () => otherFinished = true);

        SceneSwtich.instance!.SwitchScene("B");
        Assert.True(SceneSwtich.instance.GameObject.ActiveSelf);
        t.Step(CoverFrames - 2);
        Assert.Equal("A", t.Active.Name);
        Assert.InRange(Cover.EffectFactor, 0.5f, 0.999f);

        t.Step(3);

        Assert.Equal("B", t.Active.Name);
        Assert.False(otherFinished);
    }

    [Fact]
    public void TheEmptyNameReloadsTheActiveScene()
    {
        using var t = new TestHost(Scene("A"), Scene("B"));
        t.Step(CoverFrames + 1);

        SceneSwtich.instance!.SwitchScene("");
        t.Step(CoverFrames + 1);

        Assert.Equal("A", t.Active.Name);
        // The active name alone cannot tell a reload from no switch at all, so the builds are
        // counted: one at the start, one for the reload.
        Assert.Equal(2, _builds["A"]);
    }

    [Fact]
    public void ASecondSwitchBeforeTheFirstHasCoveredLoadsOnlyItsOwnScene()
    {
        using var t = new TestHost(Scene("A"), Scene("B"), Scene("C"));
        t.Step(CoverFrames + 1);

        SceneSwtich.instance!.SwitchScene("B");
        // Halfway through the cover for B, the second call has to replace the pending load and not
        // queue behind it.
        t.Step(CoverFrames / 2);
        SceneSwtich.instance.SwitchScene("C");
        t.Step(CoverFrames + 1);

        Assert.Equal("C", t.Active.Name);
        Assert.False(_builds.ContainsKey("B"));
    }

    [Fact]
    public void CallRunsItsActionOnceCoveredThenUncoversAndHidesWithoutKillingTweens()
    {
        using var t = new TestHost(Scene("A"));
        t.Step(CoverFrames + 1);
        var overlay = SceneSwtich.instance!;
        var covered = new List<float>();
        var otherFinished = false;
        Tweens.DelayedCall(0.2f, () => otherFinished = true);

        // Records the factor at the moment the action runs, so a single 1 proves both that the
        // screen was covered and that the action ran once.
        overlay.Call(() => covered.Add(Cover.EffectFactor));
        Assert.True(overlay.GameObject.ActiveSelf);
        t.Step(CoverFrames - 2);
        Assert.Empty(covered);

        t.Step(3);
        Assert.Equal([1f], covered);
        Assert.True(otherFinished);
        Assert.True(overlay.GameObject.ActiveSelf);

        t.Step(CoverFrames + 1);
        Assert.Equal(0f, Cover.EffectFactor);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Single(covered);
    }

    [Fact]
    public void AFailingCallStillUncoversTheScreen()
    {
        using var t = new TestHost(Scene("A"));
        t.Step(CoverFrames + 1);
        var overlay = SceneSwtich.instance!;

        overlay.Call(() => throw new InvalidOperationException("broken action"));
        // The exception comes out of the frame that runs the action, not out of Call. The frames
        // after it must still play the uncover, or the screen would stay hidden.
        Assert.Throws<InvalidOperationException>(() => t.Step(CoverFrames + 1));
        t.Step(CoverFrames + 1);

        Assert.Equal(0f, Cover.EffectFactor);
        Assert.False(overlay.GameObject.ActiveSelf);
    }
}
