/*
 * Calls the tutorial's handlers and the manager's Full directly instead of playing, then reads
 * where the arrow points, whether it is stopped or hidden, and which of the tutorial's flags have
 * changed. Open first steps past the opening waits, so a test begins with the arrow's first state
 * settled. The calls within a test depend on their order, because a handler acts on the state the
 * earlier ones left behind.
 */
using Game.Tests.Fixtures;

namespace Game.Tests.Guidance;

/// <summary>The first-levels tutorial in the real play scene, driven through the events the level's parts raise.</summary>
public class TutorialTests
{
    /// <summary>
    /// The two opening waits add up to 0.6 s, or 36 frames at 60 a second, so 60 frames leave a
    /// margin.
    /// </summary>
    private static PlayScene Open(int level, ABManager.ABValue mode)
    {
        var p = PlayScene.At(level, mode);
        // The level's set-up, the first pointing 0.1 s in and the search's 0.5 s pause.
        p.Step(60);
        return p;
    }

    private static global::Tutorial Tut => global::Tutorial.Instance!;

    private static Arrow Arrow => global::Arrow.instance!;

    [Fact]
    public void TheDefaultFirstLevelLeadsFromTheGrassToTheTruckThePileAndThePad()
    {
        using var p = Open(0, ABManager.ABValue.Default);
        Assert.True(p.Gm.useTutorial);
        Assert.True(Tut.levelTutorials[0].ActiveSelf);
        Assert.False(Arrow.isstop);
        // Grass is a point in the field and not an object, so the arrow holds a position in tarV
        // instead of following a transform.
        Assert.False(Arrow.useTransform);
        Assert.False(Arrow.offModel);
        Assert.Equal(Tut.grassPos, Arrow.tarV);
        // A blade of the level's own field, in the world.
        Assert.InRange(Tut.grassPos.X, -8f, 8f);
        Assert.InRange(Tut.grassPos.Z, 4f, 19f);

        p.Gm.Full();
        Assert.True(Arrow.IsThis(Sell.instance!.Transform));
        Assert.False(Tut.toGrass);

        // The first sale points at the pile 0.3 s later; a second sale meanwhile changes nothing.
        Tut.OnSell();
        Tut.OnSell();
        Assert.True(Arrow.IsThis(Sell.instance.Transform));
        // 20 frames are a third of a second, just over the 0.3 s wait. The routine then clears its
        // handle, which the null check below relies on.
        p.Step(20);
        Assert.True(Arrow.IsThis(MoneyStack.instance!.Transform));
        Assert.Null(Tut.cor);

        Tut.OnPickMoney();
        Assert.True(Arrow.IsThis(UpgradeGround.instance!.Transform));
        Assert.True(Arrow.offWhenHide);
        // Arriving at the pad stops the arrow and shows the pad's hint, once.
        Arrow.ShowStop();
        // ShowStop stands for the player's arrival, so nobody has to walk to the pad.
        Assert.True(Tut.upgradeItem!.ActiveSelf);
        Tut.OnClose();
        Assert.False(Tut.upgradeItem.ActiveSelf);
        // The flag went false when the stack filled; closing the pad's screen sets it again, and
        // the arrow may lead back to the grass.
        Assert.True(Tut.toGrass);

        Tut.OnEnd();
        Assert.True(Arrow.IsThis(Owner.instance!.Transform));
        Tut.OnSell();
        Assert.True(Arrow.IsThis(Owner.instance.Transform));
    }

    [Fact]
    public void TheDefaultSecondLevelNeverPointsAtTheGrassButStillAtTheTruck()
    {
        using var p = Open(1, ABManager.ABValue.Default);
        Assert.True(Arrow.isstop);
        Assert.True(Arrow.offModel);
        p.Gm.Full();
        Assert.True(Arrow.IsThis(Sell.instance!.Transform));
        Assert.False(Arrow.offModel);
    }

    [Theory]
    [InlineData(ABManager.ABValue.Mode1)]
    [InlineData(ABManager.ABValue.Mode2)]
    public void TheAbFirstLevelEndsWithTheFirstBillPicked(ABManager.ABValue mode)
    {
        using var p = Open(0, mode);
        Assert.True(Tut.ABlevelTutorials[0].ActiveSelf);
        Assert.False(Arrow.useTransform);

        // The A/B sale rule acts when a sold item starts its flight.
        Tut.TutSD();
        p.Step(20);
        Assert.True(Arrow.IsThis(MoneyStack.instance!.Transform));

        Tut.OnPickMoney();
        Assert.True(Arrow.isstop);
        // On the first level the picked bill also brings up the next button; on the second, tested
        // below, it does not.
        Assert.True(p.Gm.nextBtnActive);
        Assert.True(Tut.callOnce);
    }

    [Fact]
    public void TheAbSecondLevelWaitsForTheLastBladeBeforeItsBillReactionRuns()
    {
        using var p = Open(1, ABManager.ABValue.Mode1);
        Assert.False(Arrow.useTransform);
        // The phase is set by hand instead of mowing. At 0 a picked bill must change nothing; at 2
        // the same call ends the guidance.
        Tut.stck!.phase = 0;
        Tut.OnPickMoney();
        Assert.False(Tut.callOnce);
        Assert.False(Arrow.isstop);

        Tut.stck.phase = 2;
        Tut.TutSD();
        p.Step(20);
        Assert.True(Arrow.IsThis(MoneyStack.instance!.Transform));
        Tut.OnPickMoney();
        Assert.True(Tut.callOnce);
        Assert.True(Arrow.isstop);
        Assert.False(p.Gm.nextBtnActive);
    }

    [Theory]
    [InlineData(ABManager.ABValue.Default, 0, true)]
    [InlineData(ABManager.ABValue.Default, 2, false)]
    [InlineData(ABManager.ABValue.Mode1, 0, false)]
    [InlineData(ABManager.ABValue.Mode2, 2, true)]
    public void TheTruckSpotIsPointedAtOnlyOnItsTutorialLevel(ABManager.ABValue mode, int level, bool pointed)
    {
        using var p = Open(level, mode);
        Tut.OnWorkCar();
        // The truck spot belongs to the first level under the Default rules and to the third under
        // the A/B rules; elsewhere the call leaves both the arrow and the flag alone.
        Assert.Equal(pointed, Arrow.IsThis(WorkCarManager.instance!.Transform));
        Assert.Equal(pointed, Tut.onShowCar);
    }

    [Theory]
    [InlineData(ABManager.ABValue.Default)]
    [InlineData(ABManager.ABValue.Mode1)]
    public void PastTheTutorialLevelsTheTutorialSwitchesItselfOffAndTheFirstWashingLevelPointsAtTheWater(ABManager.ABValue mode)
    {
        // The block disposes the first scene before the second opens, as the tutorial and the
        // arrow are read through static instances.
        using (var p = Open(5, mode))
        {
            Assert.False(Tut.GameObject.ActiveSelf);
            Assert.True(Arrow.offModel);
            Assert.True(Arrow.isstop);
        }
        using var q = Open(3, mode);
        Assert.False(Tut.GameObject.ActiveSelf);
        // The tutorial object is off on this level too, so the arrow's target must not depend on
        // it staying active.
        Assert.True(Arrow.IsThis(TutorMaker.Instance!.water!));
    }
}
