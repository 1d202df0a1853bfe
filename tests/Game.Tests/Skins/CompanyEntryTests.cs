/*
 * Covers when the play scene offers the company view, and how the AB mode rearranges the skins
 * view around it. Open writes the mode, level and saved progress before the scene opens, because
 * the module reads them at level start; the tests then inspect ABModule's objects or go on to the
 * first touch through GameStart. Stored levels count from zero, so a level of 4 is the fifth one.
 * Elapsed time is given in frames, with 30 of them to half a second.
 */
using Engine.Storage;
using Game.Tests.Fixtures;
using Vorlane;
using static ABManager;

namespace Game.Tests.Skins;

public class CompanyEntryTests
{
    /// <summary>
    /// Looked up afresh on each use, from the company button up two parents and down to the
    /// ABModule object, so it belongs to the scene that is open now.
    /// </summary>
    private static ABModule Module => SkinSceneLoader.instance!.companyA!.Parent!.Parent!.Find("ABModule")!.GetComponent<ABModule>()!;

    private static PlayScene Open(ABValue mode, int level, bool opened, int nextCompany = 0)
    {
        var scene = new PlayScene();
        ABManager.AbValue = mode;
        Preferences.SetInt(GManager.LevelKey, level);
        Preferences.SetInt(_0._1._6.CompanyManager.NextCompanyKey, nextCompany);
        // The key is written just for the opened case; otherwise it is left unset, as for a player
        // who has not seen the view.
        if (opened)
            PrefsManager.SetBool(SkinSceneLoader.CompanyButtonKey, true);
        scene.Sdk.MakeReady();
        PlayScene.AddLevel();
        scene.Open();
        scene.Step(2);
        return scene;
    }

    /// <summary>
    /// The Default rows put the threshold at level 4 and the Mode1 rows at 6. At level 4 without
    /// the opened flag the button stays hidden, so the level alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(ABValue.Default, 4, true, true)]
    [InlineData(ABValue.Default, 4, false, false)]
    [InlineData(ABValue.Default, 3, true, false)]
    [InlineData(ABValue.Mode1, 5, true, false)]
    [InlineData(ABValue.Mode1, 6, true, true)]
    [InlineData(ABValue.Mode2, 6, true, true)]
    public void AtLevelStartTheCompanyButtonShowsOnlyFromItsLevelOnceTheViewWasOpened(ABValue mode, int level, bool opened, bool shown)
    {
        using var scene = Open(mode, level, opened);
        var module = Module;
        Assert.Equal(shown, module.companyA!.GameObject.ActiveSelf);
        if (shown)
            Assert.False(module.companyA.Enabled);
        // The skins view's columns and its explanation follow the mode.
        var ab = mode != ABValue.Default;
        // The two columns trade places between the modes: skinColumn1 sits at index 1 in Default
        // and at 2 in the AB modes.
        Assert.Equal(ab ? 2 : 1, module.skinColumn1!.GetSiblingIndex());
        Assert.Equal(ab ? 1 : 2, module.skinColumn2!.GetSiblingIndex());
        Assert.Equal(!ab, module.phases1[0].ActiveSelf);
        Assert.Equal(ab, module.phases2[0].ActiveSelf);
    }

    /// <summary>
    /// In these rows level 8 belongs to the first phase, 9 to the second and 11 to a later one
    /// without a marker. The indicator goes off once nextCompany has moved past the level's phase:
    /// at level 9 it is on for 1 and off for 2.
    /// </summary>
    [Theory]
    [InlineData(8, 0, true, true, false)]
    [InlineData(9, 1, true, false, true)]
    [InlineData(9, 2, false, false, true)]
    [InlineData(11, 2, true, false, false)]
    [InlineData(11, 3, false, false, false)]
    public void InTheSecondModeTheIndicatorAndPhaseMarkersFollowTheLevelsCompanyPhase(int level, int nextCompany, bool indicator, bool phase1, bool phase2)
    {
        using var scene = Open(ABValue.Mode2, level, opened: false, nextCompany);
        var module = Module;
        Assert.Equal(indicator, module.indicator!.ActiveSelf);
        Assert.Equal(phase1, module.phase1!.ActiveSelf);
        Assert.Equal(phase2, module.phase2!.ActiveSelf);
    }

    [Fact]
    public void AtTheFirstTouchFromTheFifthLevelTheButtonFadesInAndPulsesUntilTheCompanyOpens()
    {
        using var scene = Open(ABValue.Default, 4, opened: false);
        var module = Module;
        Assert.False(module.companyA!.GameObject.ActiveSelf);
        scene.Gm.GameStart();
        Assert.True(module.companyA.GameObject.ActiveSelf);
        // The button becomes active fully transparent, and the 30 frames that follow bring it up
        // to FadeAlpha.
        Assert.Equal(0f, module.companyA.Color.A, 3);
        scene.Step(30);
        Assert.Equal(ABModule.FadeAlpha, module.companyA.Color.A, 3);
        var pulse = module.companyA.Transform.GetChild(0);
        var sizes = new List<float>();
        for (var i = 0; i < 70; i++)
        {
            scene.Step();
            sizes.Add(pulse.LocalScale.X);
        }
        // Scale is sampled once a frame, so the exact turning points at 1 and 1.1 may fall between
        // samples; the ranges leave room for that and for rounding.
        Assert.InRange(sizes.Max(), 1.09f, 1.1001f);
        Assert.InRange(sizes.Min(), 1f, 1.02f);

        SkinSceneLoader.instance!.LoadCompany(false);
        // Opening the company must end the pulse at once, so any change in scale over the next ten
        // frames means it is still running.
        var stopped = pulse.LocalScale;
        scene.Step(10);
        Assert.Equal(stopped, pulse.LocalScale);
    }

    [Theory]
    [InlineData(ABValue.Default, 3, false)]
    [InlineData(ABValue.Mode1, 5, false)]
    [InlineData((ABValue)7, 9, false)]
    public void BelowItsLevelOrForAnUnknownModeTheFirstTouchShowsNoButton(ABValue mode, int level, bool shown)
    {
        using var scene = Open(mode, level, opened: false);
        scene.Gm.GameStart();
        scene.Step(30);
        Assert.Equal(shown, Module.companyA!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ABValue.Mode1, 1, true)]
    [InlineData(ABValue.Mode2, 1, true)]
    [InlineData(ABValue.Mode1, 2, false)]
    [InlineData(ABValue.Default, 1, false)]
    public void InTheAbModesTheRevealStepOfLevelOneRunsHalfASecondAfterTheLevelStarts(ABValue mode, int level, bool reveals)
    {
        using var scene = Open(mode, level, opened: false);
        // The reveal step starts by releasing the joystick.
        var calls = 0;
        // The existing hook is kept and called from the counting one, so the scene's own input
        // release still happens.
        var release = InputRelease.InputResetHook;
        InputRelease.InputResetHook = () =>
        {
            calls++;
            release?.Invoke();
        };
        // Open has played just two frames, so the half second is still running when the hook goes
        // in; 40 more frames carry it past its end.
        scene.Step(40);
        Assert.Equal(reveals ? 1 : 0, calls);
    }
}
