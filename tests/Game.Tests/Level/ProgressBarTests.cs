/*
 * Checks the progress bar by calling Set directly and reading its text, stars, gem flyers and
 * completion effects. WaterBar opens the play scene on a level that leaves the water bar alone,
 * starts play and shows the bar. Set takes the value and which stars were earned before, then
 * lights stars and sends out gems for new ones. Tweens, popup and flyers need frames to finish, so
 * the tests step the scene before they look at the end state.
 */
using System.Globalization;
using System.Numerics;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class ProgressBarTests
{
    /// <summary>The play scene's water bar, shown in play; the grass level in use leaves it to the test.</summary>
    private static (PlayScene Scene, ProgressBae Bar) WaterBar()
    {
        var p = new PlayScene();
        p.Open();
        p.Step();
        p.Gm.GameStart();
        var bar = p.Gm.otherObjects.waterProgress!;
        bar.SetActive(true);
        p.Step();
        // The scene goes to the caller, who has to dispose it.
        return (p, bar);
    }

    /// <summary>
    /// Flyers that have landed are switched off but stay under their star, so inactive ones are
    /// counted too.
    /// </summary>
    private static int Flyers(Star star) => star.GetComponentsInChildren<StarGem>(includeInactive: true).Count;

    /// <summary>
    /// The earned flags stand for the 80, 90 and 100 % stars in that order. At 1.2 the flags false,
    /// true, false light the three stars but pay three gems each only for the first and the last.
    /// The text shows at most two decimals and drops trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(0.85f, new[] { false, false, false }, true, false, 3, 0, "85%")]
    [InlineData(0.95f, new[] { true, true, false }, true, true, 0, 0, "95%")]
    [InlineData(1.2f, new[] { false, true, false }, true, true, 3, 3, "120%")]
    [InlineData(0.5f, new[] { false, false, false }, false, false, 0, 0, "50%")]
    [InlineData(0.12345f, new[] { false, false, false }, false, false, 0, 0, "12.34%")]
    public void TheBarLightsTheStarsItReachesAndPaysOnlyTheUnearnedOnes(
        float value, bool[] earned, bool lit80, bool lit90, int gems80, int gems100, string text)
    {
        var (p, bar) = WaterBar();
        using var scene = p;

        bar.Set(value, earned);

        // The stored value stops at 1 while the text does not: 1.2 reads back as 1 but shows 120%.
        Assert.Equal(Math.Clamp(value, 0f, 1f), bar.Get());
        Assert.Equal(text, bar.text!.Text);
        Assert.Equal(lit80, bar.s8!.isCall);
        Assert.Equal(lit90, bar.s9!.isCall);
        Assert.Equal(value >= 1f, bar.s10!.isCall);
        Assert.Equal(gems80, Flyers(bar.s8));
        // In the rows that reach 0.9 this star was earned before, so it never pays here.
        Assert.Equal(0, Flyers(bar.s9));
        Assert.Equal(gems100, Flyers(bar.s10));
        Assert.Equal(value >= 1f, bar.IsComplete());
    }

    [Fact]
    public void ThePercentageUsesTheCurrentCulture()
    {
        var (p, bar) = WaterBar();
        using var scene = p;
        // Changed before Set, which formats the text. The German culture turns the decimal point
        // into a comma.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        bar.Set(0.12345f, [false, false, false]);

        Assert.Equal("12,34%", bar.text!.Text);
    }

    [Fact]
    public void ABarBecomesCompleteOnceShiningAndPoppingTheToolPopupOnce()
    {
        var (p, bar) = WaterBar();
        using var scene = p;
        var popup = p.Gm.completeMacha!.GameObject;
        var shine = bar.GetComponentInChildren<ShineSweep>()!.GetComponent<Engine.UI.UIImage>()!;

        bar.Set(1f, [false, false, false]);
        p.Step();
        Assert.True(popup.ActiveSelf);
        Assert.True(shine.Alpha > 0f);
        // At 60 frames a second this is 2.5 s, enough for both the popup and the shine to end.
        p.Step(150);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(0f, shine.Alpha);

        // The bar is already complete, so a second full value must start neither the popup nor the
        // shine again.
        bar.Set(1f, [true, true, true]);
        p.Step();

        Assert.True(bar.isComplete);
        Assert.False(popup.ActiveSelf);
        Assert.Equal(0f, shine.Alpha);
    }

    [Fact]
    public void EachGemFlyerCreditsOneGemWhenItReachesTheCounter()
    {
        var (p, bar) = WaterBar();
        using var scene = p;
        var gems = PlayerData.intData["gems", 0];

        bar.Set(0.8f, [false, false, false]);
        // After 20 frames the gems are still on their way, so the balance must not have changed.
        // It grows on arrival and not when the star lights.
        p.Step(20);
        Assert.Equal(gems, PlayerData.intData["gems", 0]);
        p.Step(60);

        Assert.Equal(gems + HudBarsBuilder.GemsPerStar, PlayerData.intData["gems", 0]);
        var flyers = bar.s8!.GetComponentsInChildren<StarGem>(includeInactive: true);
        Assert.All(flyers, f => Assert.False(f.GameObject.ActiveSelf));
        var counter = p.Gm.gemTarget!.Position;
        // Only x and y are compared; the depth of a landed flyer is left open.
        Assert.All(flyers, f => Assert.Equal(new Vector2(counter.X, counter.Y), new Vector2(f.Transform.Position.X, f.Transform.Position.Y)));
    }

    [Fact]
    public void AStarLightsOnceOntoItsMarkFromItsUnlitPose()
    {
        var (p, bar) = WaterBar();
        using var scene = p;
        var star = bar.s9!;
        var rect = star.rect!;
        Assert.Equal(star.startScale, star.Transform.LocalScale.X);
        // An unlit star waits to the left of its mark by star.x. The mark itself lies at 90 % of
        // the bar's length minus the star's offset.
        Assert.Equal(bar.val * 0.9f - star.offset - star.x, rect.AnchoredPosition.X, 3);

        bar.Set(0.9f, [false, false, false]);
        p.Step(40);
        // The star still counts as unearned in this call, but it is already lit, so it must not
        // pay its gems a second time.
        bar.Set(0.95f, [false, false, false]);

        // The finished tween must end exactly on the mark, at full scale and in the star's own
        // colour.
        Assert.Equal(star.initPos, rect.AnchoredPosition);
        Assert.Equal(bar.val * 0.9f - star.offset, star.initPos.X, 3);
        Assert.Equal(Vector3.One, star.Transform.LocalScale);
        Assert.Equal(star.color, star.img!.Color);
        Assert.Equal(HudBarsBuilder.GemsPerStar, Flyers(star));
    }
}
