/*
 * Exercises the missions a level owner hands out, in the real play scene: row labels, refreshing,
 * rewards, the end of the level and the panel that opens near the owner. Most tests go through
 * Started, which seeds the saved level, opens the scene, starts play and switches LevelData off.
 * StepHolding then sets the progress and runs one frame at a time. Since the owner refreshes one
 * row a frame, a new rate needs three frames to reach all three rows.
 */
using Game.Tests.Fixtures;

namespace Game.Tests.Missions;

public class MissionTests
{
    /// <summary>The real play scene on its first level, started: the owner has made its rows.</summary>
    private static PlayScene Started(int level = 0, Action? beforeOpen = null)
    {
        var p = new PlayScene();
        // The saved level and the beforeOpen changes must be in place before Open, so that the
        // scene starts with them.
        PlayerData.intData[GManager.LevelKey, 0] = level;
        beforeOpen?.Invoke();
        p.Open();
        p.Step(30);
        p.Gm.GameStart();
        // The test sets the level's overall progress itself: the level data no longer recomputes it.
        LevelData.instance!.Enabled = false;
        return p;
    }

    private static Owner Owner => Owner.instance!;

    private static void StepHolding(PlayScene p, float rate)
    {
        // The rate is written just before the frame runs, so the row refreshed in that frame
        // already reads it.
        LevelData.instance!.totalRate = rate;
        p.Step();
    }

    /// <summary>
    /// The percentage is cut, not rounded: 0.999 must read 99%, so a row does not announce 100%
    /// early.
    /// </summary>
    [Theory]
    [InlineData(0.35f, ABManager.ABValue.Default, "Mow 35%")]
    [InlineData(0.999f, ABManager.ABValue.Default, "Mow 99%")]
    [InlineData(0.35f, ABManager.ABValue.Mode1, "Tidy up 35%")]
    public void ARowShowsItsTargetInWholePercentInTheModesText(float value, ABManager.ABValue mode, string text)
    {
        using var t = new TestHost();
        ABManager.AbValue = mode;
        var mission = MissionPlans.For(LevelCatalog.Plans[0], 0).values[0];
        mission.value = value;

        Assert.Equal(text, mission.GetName());
    }

    [Fact]
    public void TheOwnerMakesARowAndAnEndRowPerMissionAndUpdatesOneRowAFrame()
    {
        using var p = Started();
        Assert.Equal(3, Owner.btns.Count);
        Assert.Equal(3, Owner.endLayoutGroup!.Transform.ChildCount);
        var end = Owner.btns[0].endBtn!;
        Assert.False(end.btnImage!.GameObject.ActiveSelf);
        Assert.True(end.done!.GameObject.ActiveSelf);

        var fills = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            // The fills are copied before the frame, so the count below is the number of rows that
            // this one frame changed.
            var before = Owner.btns.Select(b => b.image!.FillAmount).ToArray();
            StepHolding(p, 0.2f);
            fills.Add(Enumerable.Range(0, 3).Count(i => Owner.btns[i].image!.FillAmount != before[i]));
        }

        Assert.Equal([1, 1, 1], fills);
        // A fill is the progress as a share of the row's own target, not of the whole level.
        Assert.Equal(0.2f / MissionPlans.Targets[0], Owner.btns[0].image!.FillAmount, 3);
    }

    [Fact]
    public void AReachedRowStaysTakeableWhenTheProgressDrops()
    {
        using var p = Started();
        var first = Owner.btns[0];
        // Three frames give each of the three rows one refresh at 0.4, which is enough for the
        // first target.
        for (var i = 0; i < 3; i++)
            StepHolding(p, 0.4f);
        Assert.True(first.canTake);
        Assert.True(Owner.warningUI!.GameObject.ActiveSelf);

        // Six frames are two full rounds, so the reached row has had its turn at the lower rate
        // before it is checked.
        for (var i = 0; i < 6; i++)
            StepHolding(p, 0.1f);

        Assert.True(first.canTake);
        Assert.Equal(1f, first.image!.FillAmount);
        Assert.True(first.endBtn!.done!.IsOn);
    }

    [Fact]
    public void TakingTheLastMissionEndsTheLevelOnceWithPerfectAndPaysEachRewardInItsCurrency()
    {
        using var p = Started();
        var money = PlayerData.intData["money", 0];
        var gems = PlayerData.intData["gems", 0];
        // A copy is needed because taking rows empties the owner's list.
        var rows = Owner.btns.ToArray();
        for (var i = 0; i < 3; i++)
            StepHolding(p, 1f);
        Assert.All(rows, r => Assert.True(r.canTake));

        foreach (var row in rows)
            row.Take();
        // A repeated Take on the last row must not end the level again; the saved level of exactly
        // 1 below checks this.
        rows[2].Take();
        Assert.True(Owner.over);
        Assert.Empty(Owner.btns);
        // The end is delayed: 53 frames after the last row was taken the state is still Playing.
        p.Step(53);
        Assert.Equal(GState.Playing, p.Gm.gState);
        Assert.True(p.Host.Host.StepUntil(() => p.Gm.gState == GState.End, 60 * 30));

        Assert.Equal(Owner.PerfectText, Owner.endText!.Text);
        Assert.Equal(gems + rows[1].price, PlayerData.intData["gems", 0]);
        // Money is checked as a lower bound, so other money credited meanwhile does not fail the
        // test, while the gems must match exactly.
        Assert.True(PlayerData.intData["money", 0] >= money + rows[0].price + rows[2].price);
        Assert.Equal(1, PlayerData.intData[GManager.LevelKey, 0]);
    }

    [Fact]
    public void AnEarlyEndPaysEveryListedRowAndSaysClear()
    {
        using var p = Started();
        var gems = PlayerData.intData["gems", 0];
        // Half progress meets the first target but not the second, which gives one reached and one
        // unreached row.
        for (var i = 0; i < 3; i++)
            StepHolding(p, 0.5f);
        Assert.True(Owner.btns[0].canTake);
        Assert.False(Owner.btns[1].canTake);

        MoneyStack.instance!.GameOver();
        p.Step(120);

        Assert.Equal(Owner.ClearText, Owner.endText!.Text);
        Assert.All(Owner.btns, b => Assert.True(b.blocker!.ActiveSelf));
        // The second row pays its gems although it could not be taken, so an early end does not
        // depend on canTake.
        Assert.Equal(gems + Owner.btns[1].price, PlayerData.intData["gems", 0]);
    }

    [Fact]
    public void TheLevelsEntryIsItsSavedLevelModuloTheList()
    {
        using var p = Started(level: 5);
        var owner = Owner;
        // The remainder keeps the index inside the list: with four entries, level 5 would use
        // index 1.
        Assert.Same(owner.levelMissions[5 % owner.levelMissions.Length], owner.current);
        Assert.Equal(3, owner.current!.values.Length);
    }

    [Fact]
    public void WalkingUpToTheOwnerOpensTheMissionsAndWalkingAwayClosesThem()
    {
        using var p = Started();
        var changeUI = p.Gm.uIItems.changeUI!;
        var player = Player.instance!;
        var panel = Owner.tabManager!;

        // The with applies to the offset alone, so the player's height is added to the owner's Y,
        // and the player stands 1.5 units from the owner along negative Z.
        player.Transform.Position = Owner.Transform.Position + new System.Numerics.Vector3(0f, 0f, -1.5f) with { Y = player.Transform.Position.Y };
        p.Step(5);
        Assert.True(panel.isActive);
        Assert.False(changeUI.ActiveSelf);

        player.Transform.Position = WorldBuilder.PlayerStart;
        p.Step(5);
        Assert.False(panel.isActive);
        Assert.True(changeUI.ActiveSelf);
    }
}
