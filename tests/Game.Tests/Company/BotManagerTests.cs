/*
 * Tests how BotManager hands work points and drop points to idle bots, how that pass is timed and
 * stopped, and how unlocked points are stored. BotFixture builds the floor and leaves the manager
 * inactive, so a test can change points first and then call StartManager to begin the pass. Bots
 * do not walk here, so the last test moves one by hand from its work point to the drop point.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Company;

public class BotManagerTests
{
    /// <summary>
    /// The priNum of a work point is its waiting score: handing out a point sets it to 0 and raises
    /// the others by 1, and the highest score is served next.
    /// </summary>
    private static int[] Counts(BotFixture f) => [.. f.Manager.jobs.Select(j => j.priNum)];

    [Fact]
    public void IdleBotsGetTheLongestWaitingFreePointOneEvery500MillisecondsOfEngineTime()
    {
        using var t = new TestHost();
        var f = new BotFixture(bots: 3, works: 3);
        f.StartManager();
        var bots = f.Manager.bots;

        // The first bot is sent at once: no point has waited yet, so the first one is given out.
        Assert.Same(f.Works[0], bots[0]._currentWork);
        Assert.Null(bots[1]._currentWork);
        Assert.Equal([0, 1, 1], Counts(f));

        // The 500 ms pause ends between 29 and 31 steps, so the test looks just before and just
        // after it instead of on the exact step.
        t.Step(29);
        Assert.Null(bots[1]._currentWork);
        t.Step(2);
        Assert.Same(f.Works[1], bots[1]._currentWork);
        Assert.Equal([1, 0, 2], Counts(f));

        // The scores were 1, 0, 2, so the third point goes next.
        t.Step(31);
        Assert.Same(f.Works[2], bots[2]._currentWork);
        Assert.All(bots, b => Assert.Equal(BotState.StateToWork, b.GetState()));
        Assert.Same(f.Drop, bots[2]._currentDrop);
    }

    [Fact]
    public void AJobWithoutAFreeDropOfItsPhaseLeavesTheBotIdleAndALockedFirstPointIsStillGivenOut()
    {
        using var t = new TestHost();
        var f = new BotFixture(bots: 1, works: 2);
        // With both points occupied there is no free one to choose, and the first serves as the
        // fallback. The drop's phase is then the one thing that decides whether the bot gets a
        // job.
        f.Works[0].occupied = true;
        f.Works[1].occupied = true;
        f.Drop.dropType = DropType.Phase2;
        f.StartManager();
        Assert.Equal(BotState.StateIdle, f.Manager.bots[0].GetState());

        f.Drop.dropType = DropType.Phase1;
        // The pass is started by hand because the first one ended without a match.
        f.Manager.AssignJobs();
        Assert.Same(f.Works[0], f.Manager.bots[0]._currentWork);
    }

    [Fact]
    public void APassStopsWhenTheViewIsSwitchedOffOrItsSceneGoesAway()
    {
        using var t = new TestHost();
        var f = new BotFixture(bots: 3, works: 3);
        f.StartManager();
        f.Manager.GameObject.SetActive(false);
        // 120 steps cover several 500 ms pauses, so a pass that was still alive would have reached
        // the second bot.
        t.Step(120);
        Assert.Null(f.Manager.bots[1]._currentWork);

        var g = new BotFixture(bots: 2, works: 2);
        g.StartManager();
        EngineObject.Destroy(g.Manager.GameObject);
        t.Step(120);
        Assert.Null(g.Manager.bots[1]._currentWork);
    }

    [Fact]
    public void UnlockedPointsAreSavedAndFreedAgainWhenTheManagerStarts()
    {
        using var t = new TestHost();
        using var log = Log.Capture();
        var f = new BotFixture(bots: 0, works: 2);
        f.Works[1].occupied = true;
        f.StartManager();
        f.Manager.EnableWork(1);
        Assert.False(f.Works[1].occupied);

        // The second fixture marks the point occupied again, so it can be free only because the
        // manager read the saved unlock.
        var g = new BotFixture(bots: 0, works: 2);
        g.Works[1].occupied = true;
        g.StartManager();
        Assert.False(g.Works[1].occupied);
        Assert.Contains("1 - Job", log.Messages);
    }

    [Fact]
    public void AFullBotAtItsDropPointHandsItsWholeLoadOverEvenWithOutputsInReach()
    {
        using var t = new TestHost();
        var f = new BotFixture(bots: 1, capacity: 2);
        var bot = f.Manager.bots[0];
        f.StartManager();
        t.Step();
        // Its load, picked up at its work point.
        bot.Transform.Position = f.Works[0].Transform.Position;
        f.Stacked<JunkOutput>(1, 2, f.Works[0].Transform.Position + new Vector3(1f, 0f, 0f));
        // Reaching the capacity of 2 is what switches the bot to its drop state.
        Assert.True(t.Host.StepUntil(() => bot.GetState() == BotState.StateToDrop, 60));
        Assert.Equal(2, bot.pm!.junk.Count);

        // Its own load and the money on a stack beside the drop point keep telling the full bot to go and drop.
        f.Stacked<MoneyOutput>(2, 3, BotFixture.DropAt + new Vector3(2f, 0f, 0f));
        bot.Transform.Position = BotFixture.DropAt;
        Assert.True(t.Host.StepUntil(() => f.Drop.priNum == 1, 120));
        Assert.Empty(bot.pm.junk);
        Assert.NotEqual(BotState.StateToDrop, bot.GetState());
        // By now an item may be waiting, on the input path, in process or already turned into
        // output on the stack, so the four places are added up to account for both pieces.
        Assert.Equal(2, f.Converter.Inputs.Count + f.Converter.Processes.Count + f.Converter.stackPos[0].ChildCount + f.Converter.InputStacks.Count);
    }
}
