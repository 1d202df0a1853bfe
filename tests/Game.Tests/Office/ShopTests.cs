/*
 * Drives the office shop through its own methods and events instead of taps: the static open and
 * close toggle, the decor switch and the scroll arrows. Each test builds the office scene and
 * steps three frames before it uses the shop's components.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Office;

public class ShopTests
{
    private static SceneDefinition Office => new(OfficeSceneBuilder.Name, OfficeSceneBuilder.Build);

    [Fact]
    public void TheShopStartsClosedAndTheStaticToggleOpensAndClosesIt()
    {
        using var t = new TestHost(Office);
        t.Step(3);
        var shop = Shop.Inst!;
        Assert.False(Shop.IsOpen);
        // Closed means two things here: the panel has no size and the shop's second child is
        // inactive.
        Assert.Equal(Vector2.Zero, shop.shopPanel!.SizeDelta);
        Assert.False(shop.Transform.GetChild(1).GameObject.ActiveSelf);

        Shop.OpenClose();
        Assert.True(Shop.IsOpen);
        Shop.OpenClose();
        Assert.False(Shop.IsOpen);
    }

    [Fact]
    public void TwoClicksOnTheDecorSwitchFireOnThenOff()
    {
        using var t = new TestHost(Office);
        t.Step(3);
        var shop = Shop.Inst!;
        var fired = new List<string>();
        shop.On.AddListener(() => fired.Add("on"));
        shop.Off.AddListener(() => fired.Add("off"));
        var decor = shop.Transform.GetChild(0).GameObject.GetComponent<UIButton>()!;

        decor.OnClick.Invoke();
        decor.OnClick.Invoke();

        Assert.Equal(["on", "off"], fired);
    }

    /// <summary>
    /// An arrow hides near its own end. Position 0.1 still counts as the left end, and the right
    /// arrow goes out somewhere above 0.5 and no later than 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, true)]
    [InlineData(0.1f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(0.95f, true, false)]
    public void ScrollArrowsShowWhereThereIsMoreToSee(float position, bool left, bool right)
    {
        using var t = new TestHost(Office);
        t.Step(3);
        // The search includes inactive objects because the shop starts closed.
        var arrows = EngineObject.FindObjectOfType<ScrollDetect>(includeInactive: true)!;

        arrows.Activator(position);

        Assert.Equal(left, arrows.leftScroll[0].ActiveSelf);
        Assert.Equal(right, arrows.rightScroll[0].ActiveSelf);
    }
}
