/*
 * Follows ScaleAni as it pops an object in on activation and shrinks it away on Off before
 * deactivating it. Each test makes a banner with a linear 0.2 s tween, about 12 frames, and
 * samples the scale halfway and after the end.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Tests.Framework;

public class ScaleAniTests
{
    private static ScaleAni Banner()
    {
        var scaleAni = new GameObject("banner").AddComponent<ScaleAni>();
        scaleAni.duration = 0.2f;
        scaleAni.ease = Ease.Linear;
        return scaleAni;
    }

    [Fact]
    public void PopsInWhenShownAndShrinksAwayBeforeHiding()
    {
        using var t = new TestHost();
        var banner = Banner();
        // The small starting scale is there as soon as the component is added, so the object is
        // not seen at full size before the first frame.
        Assert.Equal(new Vector3(0.01f), banner.Transform.LocalScale);
        t.Step(6);
        Assert.InRange(banner.Transform.LocalScale.X, 0.3f, 0.7f);
        t.Step(10);
        Assert.Equal(Vector3.One, banner.Transform.LocalScale);

        banner.Off();
        t.Step(6);
        // The object has to stay active while it shrinks; it is deactivated only once the scale
        // has reached zero.
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.InRange(banner.Transform.LocalScale.X, 0.3f, 0.7f);
        t.Step(10);
        Assert.False(banner.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, banner.Transform.LocalScale);

        // Shown again by activation alone, it pops in once more.
        banner.GameObject.SetActive(true);
        Assert.Equal(new Vector3(0.01f), banner.Transform.LocalScale);
        t.Step(16);
        Assert.Equal(Vector3.One, banner.Transform.LocalScale);
    }

    [Fact]
    public void OnRestartsThePopInOfAShownObject()
    {
        using var t = new TestHost();
        var banner = Banner();
        t.Step(16);

        banner.On();
        Assert.Equal(new Vector3(0.01f), banner.Transform.LocalScale);
        t.Step(3);
        Assert.InRange(banner.Transform.LocalScale.X, 0.1f, 0.4f);
    }

    [Fact]
    public void OnDuringTheShrinkKeepsTheObjectShown()
    {
        using var t = new TestHost();
        var banner = Banner();
        t.Step(16);

        banner.Off();
        t.Step(6);
        banner.On();
        // Thirty frames outlast both tweens, so a shrink that had survived On would have hidden
        // the object by now.
        t.Step(30);

        Assert.True(banner.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, banner.Transform.LocalScale);
    }
}
