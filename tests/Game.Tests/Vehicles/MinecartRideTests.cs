using System.Numerics;
using Autoplay;
using Engine;
using Engine.Input;
using Engine.Sdk;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Vehicles;

/// <summary>
/// The minecart played by touch on the third level: the scripted player mows a full grass stack,
/// walks up to the cart and lets go of the joystick; the cut grass flies into the cart, which rides
/// to the sell truck, pays its load into the money pile and rides back.
/// </summary>
public sealed class MinecartRideTests : IDisposable
{
    private const int MowBudget = 60 * 60;
    private const int WalkBudget = 60 * 30;

    /// <summary>Long enough for the cart to ride its track both ways.</summary>
    private const int RideBudget = 60 * 20;

    private readonly TestHost _t;
    private readonly EngineHost _host;
    private readonly Vector2 _anchor;

    public MinecartRideTests()
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 0);
        _t = new TestHost(TestDevices.Middle, sdk, [.. SceneCatalog.Scenes]);
        _host = _t.Host;
        PlayerData.intData[GManager.LevelKey, 0] = 2;
        _t.Step(10);
        sdk.MakeReady();
        Assert.True(_host.StepUntil(() => _t.Active.Name == SceneCatalog.Main, 10));
        _t.Step((int)(OverlayBuilder.Duration * 60f) + 1);
        _anchor = new Vector2(_host.Screen.Width / 2f, _host.Screen.Height * 0.45f);
    }

    private static Minecart Cart => Minecart.instance!;

    private static StackItemManager Stack => Player.instance!.stacks!;

    private static Vector3 TrackStart => GameLevel.instance!.minecartPos!.GetComponent<Engine.Splines.SplinePath>()!.EvaluatePosition(0f);

    private static Vector3 TrackEnd => GameLevel.instance!.minecartPos!.GetComponent<Engine.Splines.SplinePath>()!.EvaluatePosition(1f);

    /// <summary>The value of every bill out of the pool: flying to the pile or lying on it.</summary>
    private static int Bills() => EngineObject.FindObjectsOfType<Money>().Sum(m => m.money);

    /// <summary>Mows until the stack is full; returns what it carries.</summary>
    private int MowFullStack()
    {
        // A fresh scripted player: the walks below press and let go of the joystick behind its back.
        var mower = new GrassRoadPlayer(_host);
        Assert.True(mower.PlayUntil(() => GManager.instance.isFull, MowBudget), $"the stack never filled: {mower.State}");
        return Stack.stacks.Count;
    }

    /// <summary>Holds the joystick toward <paramref name="target"/> until <paramref name="arrived"/>, then lets go.</summary>
    private void WalkTo(Func<Vector3> target, Func<bool> arrived)
    {
        _host.Release();
        _host.Press(_anchor);
        var reach = InputConroller.instance!.maxDistance;
        for (var i = 0; i < WalkBudget && !arrived(); i++)
        {
            var d = target() - Player.instance!.Transform.Position;
            _host.MoveTo(_anchor + Vector2.Normalize(new Vector2(d.X, d.Z)) * reach);
        }
        Assert.True(arrived(), $"the walk to {target()} ended at {Player.instance!.Transform.Position}");
        _host.Release();
    }

    private void Tap(RectTransform button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);
        _host.Tap(new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f);
    }

    [Fact]
    public void AFullStackUnlockedIntoTheCartRidesToTheTruckIsPaidIntoThePileAndTheCartComesBack()
    {
        var carried = MowFullStack();
        var billsBefore = Bills();

        // Locked, letting go beside it only opens the offer; the load stays on the player's back.
        WalkTo(() => Cart.Transform.Position, () => Cart.playerEnter);
        _t.Step(30);
        Assert.True(Cart.checkUI!.GameObject.ActiveSelf);
        Assert.Equal(carried, Stack.stacks.Count);

        var items = Stack.stacks.Select(s => s.GetGameObject()).ToList();
        Tap(Cart.buyImage!.RectTransform);
        Assert.True(Cart.unlock);
        Assert.Empty(Stack.stacks);
        Assert.All(items, item => Assert.Same(Cart.Transform, item.Transform.Parent));
        Assert.True(_host.StepUntil(() => Cart.moneyNum == carried, 60));
        Assert.All(items, item => Assert.False(item.ActiveSelf));
        Assert.True(Player.instance!.canMove);

        Assert.True(_host.StepUntil(() => Cart.isMove, 60));
        Assert.Equal(Bills(), billsBefore);
        Assert.True(_host.StepUntil(() => !Cart.toSell, RideBudget));
        Assert.True(Vector3.Distance(TrackEnd, Cart.Transform.Position) < 0.5f);
        _t.Step(10);
        Assert.Equal(billsBefore + carried, Bills());
        Assert.Equal(0, Cart.moneyNum);

        Assert.True(_host.StepUntil(() => !Cart.isMove, RideBudget));
        Assert.True(Vector3.Distance(TrackStart, Cart.Transform.Position) < 0.01f);
        Assert.Equal(0f, Cart.follow!.Speed);
    }

    [Fact]
    public void OnceUnlockedLettingGoBesideItUnloadsALoadWaitingAtItsStartGoesWhenItIsBackAndTheWinPaysALoadStillInIt()
    {
        Cart.StartSell();
        Assert.True(Cart.unlock);

        var first = MowFullStack();
        WalkTo(() => Cart.Transform.Position, () => Cart.playerEnter);
        Assert.Empty(Stack.stacks);
        Assert.True(_host.StepUntil(() => Cart.isMove, 60));
        Assert.Equal(first, Cart.moneyNum);

        // Back with the next stack before the cart: the player waits where it starts.
        var second = MowFullStack();
        WalkTo(() => TrackStart, () => Vector3.Distance(TrackStart with { Y = 0f }, Player.instance!.Transform.Position with { Y = 0f }) < 0.5f);
        Assert.True(Cart.isMove);
        Assert.Equal(second, Stack.stacks.Count);
        Assert.True(_host.StepUntil(() => !Cart.isMove, RideBudget));
        // Back at the start with the player standing in it, the cart takes the stack by itself.
        Assert.True(_host.StepUntil(() => Stack.stacks.Count == 0 && Cart.moneyNum == second, 60), $"finger down {Player.instance!.move}, carrying {Stack.stacks.Count}");

        var gm = GManager.instance;
        var money = gm.gameDatas.money;
        var pile = MoneyStack.instance!.GetMoneyValue();
        gm.GameWin();
        Assert.Equal(money + pile + second, gm.gameDatas.money);
        Assert.Equal(0, Cart.moneyNum);
    }

    public void Dispose() => _t.Dispose();
}
