using System.Numerics;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Vehicles;

/// <summary>The minecart in the real play scene: when it is there, its unlock, its load, its payout and its ride.</summary>
public class MinecartTests
{
    private static PlayScene Open(int level, ABManager.ABValue mode = ABManager.ABValue.Default)
    {
        var p = new PlayScene();
        ABManager.AbValue = mode;
        PlayerData.intData[GManager.LevelKey, 0] = level;
        p.Open();
        p.Sdk.MakeReady();
        p.Step(5);
        p.Gm.GameStart();
        return p;
    }

    /// <summary>The value of every bill out of the pool: flying to the pile or lying on it.</summary>
    private static int Bills() => EngineObject.FindObjectsOfType<Money>().Sum(m => m.money);

    [Theory]
    [InlineData(ABManager.ABValue.Default, 1, false)]
    [InlineData(ABManager.ABValue.Default, 2, true)]
    [InlineData(ABManager.ABValue.Mode1, 3, false)]
    [InlineData(ABManager.ABValue.Mode2, 4, true)]
    public void TheCartIsThereFromTheThirdLevelOrTheFifthInTheAbModes(ABManager.ABValue mode, int level, bool there)
    {
        using var p = Open(level, mode);
        Assert.Equal(there, Minecart.instance.Alive());
        var cart = EngineObject.FindObjectsOfType<Minecart>(includeInactive: true).Single();
        Assert.Equal(there, cart.GameObject.ActiveSelf);
        if (!there)
            return;
        // On the level's track, at its far end, with the stacks of the level's tools to wait for.
        var track = GameLevel.instance!.minecartPos!.GetComponent<Engine.Splines.SplinePath>()!;
        Assert.True(Vector3.Distance(track.EvaluatePosition(0f), cart.Transform.Position) < 0.01f);
        Assert.Contains(Player.instance!.stacks!, cart.items);
    }

    [Fact]
    public void FromTheSixthLevelAVideoUnlocksTheCartWhichLooksDullWhileNoneCanBeShown()
    {
        using var p = Open(5);
        var cart = Minecart.instance!;
        var tub = cart.cart!;
        Assert.True(cart.adElement!.ActiveSelf);
        Assert.False(cart.costElement!.ActiveSelf);
        Assert.Same(cart.deactiveMaterial[0], tub.SharedMaterial);
        cart.StartSell();
        Assert.Empty(p.Sdk.ShownRewardedVideos);

        p.Sdk.SetRewardedVideoAvailable(true);
        p.Step(2);
        Assert.Same(cart.activeMaterial[0], tub.SharedMaterial);
        cart.StartSell();
        Assert.Equal([Minecart.Placement], p.Sdk.ShownRewardedVideos);
        // Until the video pays, the cart stays locked.
        p.Step(2);
        Assert.False(cart.unlock);
        p.Sdk.Reward(Minecart.Placement);
        p.Step(2);
        Assert.True(cart.unlock);
    }

    [Fact]
    public void APayoutOf23WithBillsOf10TwoAFrameMakes10And10Then3AndEndsForAnyValues()
    {
        using var p = Open(2);
        var cart = Minecart.instance!;
        var pile = MoneyStack.instance!;
        cart.maxSell = 10;
        cart.sellNum = 2;
        var before = pile.count;
        cart.StartRoutine(cart.Payout(23));
        Assert.Equal(before + 2, pile.count);
        p.Step();
        Assert.Equal(before + 3, pile.count);
        Assert.Equal(23, Bills());

        // Values a designer might leave at 0 still end the payout, one bill of 1 a frame.
        cart.maxSell = 0;
        cart.sellNum = 0;
        var routine = cart.StartRoutine(cart.Payout(3));
        p.Step(4);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void UnlockedForFreeALoadSendsItOffItPaysAtTheFarEndAndComesBackToStop()
    {
        using var p = Open(2);
        var cart = Minecart.instance!;
        var player = Player.instance!;
        cart.StartSell();
        Assert.True(cart.unlock);
        // Nothing carried: nothing to unload.
        Assert.False(cart.canSell);

        player.Transform.Position = cart.Transform.Position + new Vector3(0f, 1.16f, 0f);
        p.Step(3);
        Assert.True(cart.playerEnter);
        cart.AddMoney(0);
        Assert.False(cart.toMove);

        // A load that comes while nothing is unloaded sends the cart off by itself.
        cart.AddMoney(12);
        Assert.True(cart.toMove);
        Assert.True(player.canMove);
        p.Step((int)(60 * (cart.wait + 0.1f)));
        Assert.True(cart.isMove && cart.toSell);
        Assert.True(p.Host.Host.StepUntil(() => !cart.toSell, 60 * 20));
        Assert.Equal(0, cart.moneyNum);
        Assert.True(p.Host.Host.StepUntil(() => !cart.isMove, 60 * 20));
        Assert.Equal(0f, cart.follow!.Speed);
        Assert.Equal(12, Bills());
    }

    [Fact]
    public void AFullHeapStandsAtItsTopAndALoadStillInTheCartAtTheWinIsPaid()
    {
        using var p = Open(2);
        var cart = Minecart.instance!;
        cart.moneyNum = cart.maxMoney * 2;
        cart.isExit = false;
        p.Step(120);
        Assert.Equal(cart.pos.Y, cart.topHead!.Transform.LocalPosition.Y, 2);

        var money = p.Gm.gameDatas.money;
        var pile = MoneyStack.instance!.GetMoneyValue();
        var stack = Player.instance!.stacks!;
        p.Gm.GameWin();
        Assert.Equal(money + cart.maxMoney * 2 + pile + stack.money * stack.stacks.Count, p.Gm.gameDatas.money);
        Assert.Equal(0, cart.moneyNum);
    }
}
