/*
 * Checks how money and gems are credited, saved and shown by `GManager`. The tests write the saved
 * amounts into `PlayerData`, open the play scene, call the manager, and compare the saved number
 * with the label text. Money tests go through `OpenWithMoney`, which swaps in a small bonus table
 * so that the expected sums don't depend on the shipped balance. One test follows the shake tween
 * of the money counter instead.
 */
using System.Numerics;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class WalletTests
{
    /// <summary>
    /// The shipped store data is loaded so that the rest stays complete; `isB` is cleared so that
    /// the `valueA` row set here is the one read.
    /// </summary>
    private static StoreData WithBonusTable(params float[] row)
    {
        var data = StoreData.Load(Path.Combine(AppContext.BaseDirectory, "Content", StoreData.FileName));
        data.moneyBonus.isB = false;
        data.moneyBonus.valueA = [new FloatValue { floaValues = row }];
        return data;
    }

    private static GManager OpenWithMoney(PlayScene p, int money, params float[] bonusRow)
    {
        // Saved before opening so that the scene starts from this amount; the table can be set
        // only after, when the manager exists.
        PlayerData.intData["money", 0] = money;
        var gm = p.Open();
        gm.data = WithBonusTable(bonusRow);
        p.Step();
        return gm;
    }

    /// <summary>
    /// Credits drop the fraction: 7 x 1.3 = 9.1 adds 9, and 10 x 1.3 x 1.5 = 19.5 adds 19. The
    /// debit of 100 ignores both factors and lands on 0.
    /// </summary>
    [Theory]
    [InlineData(7, true, 1f, 109)]
    [InlineData(7, false, 1f, 107)]
    [InlineData(10, true, 1.5f, 119)]
    [InlineData(-100, true, 1.5f, 0)]
    [InlineData(0, true, 1.5f, 100)]
    public void ACreditIsTimesTheBonusAndTheBoostInSinglePrecisionAndADebitIsExact(int num, bool useBonus, float boost, int expected)
    {
        using var p = new PlayScene();
        var gm = OpenWithMoney(p, 100, 1.3f);
        MultiplierManager.Instance.moneyParameter = boost;

        gm.AddMoney(num, shake: true, useBonus);

        Assert.Equal(expected, PlayerData.intData["money", 0]);
        Assert.Equal(expected.ToString(), gm.texts.moneyText!.Text);
    }

    [Fact]
    public void ASavedBonusLevelPastTheTableCreditsWithItsLastEntry()
    {
        using var p = new PlayScene();
        var gm = OpenWithMoney(p, 0, 1f, 1.5f);
        // Level 7 lies past a row of two, so the last entry applies: 10 x 1.5 = 15, where the
        // first would give 10.
        PlayerData.intData[MoneyBonus.LevelKey, 0] = 7;

        gm.AddMoney(10, shake: false, useBonus: true);

        Assert.Equal(15, PlayerData.intData["money", 0]);
    }

    [Fact]
    public void TwoCreditsInOneFrameLeaveOneShakeThatEndsAtTheRestScale()
    {
        using var p = new PlayScene();
        var gm = OpenWithMoney(p, 0, 1f);
        var counter = gm.texts.moneyText!.Transform.Parent!;

        gm.AddMoney(5, shake: true, useBonus: false);
        var first = gm.t!;
        // Leaves the first shake partway, with the counter possibly off its rest scale, when the
        // next credits arrive.
        p.Step(3);
        gm.AddMoney(5, shake: true, useBonus: false);
        gm.AddMoney(5, shake: true, useBonus: false);

        Assert.False(first.IsActive);
        Assert.True(gm.t!.IsActive);
        // The scale must be back at one as the new shake begins, or that shake would settle at a
        // distorted size.
        Assert.Equal(Vector3.One, counter.LocalScale);
        p.Step(20);
        Assert.False(gm.t.IsActive);
        Assert.Equal(Vector3.One, counter.LocalScale);
    }

    [Fact]
    public void AGemIsSavedShownAndCanCompleteTheFirstPhase()
    {
        using var p = new PlayScene();
        PlayerData.intData["gems", 0] = 2;
        var gm = p.Open();
        PlayScene.AddLevel();
        p.Step();

        gm.AddGems(1);

        Assert.Equal(3, PlayerData.intData["gems", 0]);
        Assert.Equal("3", gm.texts.gemText!.Text);
        Assert.True(gm.nextBtnActive);
    }

    [Fact]
    public void SetMoneyDataShowsWhatAnotherModeSaved()
    {
        using var p = new PlayScene();
        var gm = OpenWithMoney(p, 0, 1f);
        // Written straight to the save, bypassing `AddMoney` and `AddGems`, so the labels need
        // `SetMoneyData` to catch up.
        PlayerData.intData["money", 0] = 450;
        PlayerData.intData["gems", 0] = 12;

        gm.SetMoneyData();

        Assert.Equal("450", gm.texts.moneyText!.Text);
        Assert.Equal("12", gm.texts.gemText!.Text);
    }
}
