using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Sdk;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class PlaythroughTests
{
    private static readonly Vector2 ScreenMiddle = new(270f, 600f);
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    /// <summary>Where to touch an element; it must be on the screen, as a player would see it.</summary>
    private static Vector2 CentreOf(GameObject go)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        go.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
        var screen = EngineHost.Require().Screen;
        Assert.InRange(centre.X, 0f, screen.Width);
        Assert.InRange(centre.Y, 0f, screen.Height);
        return centre;
    }

    [Fact]
    public void FromBootThroughTheWinTheSkinStepAndTheMapIntoTheNextLevel()
    {
        var sdk = new FakePublisherSdk();
        using var log = Log.Capture();
        using var t = new TestHost(sdk, [.. SceneCatalog.Scenes]);
        var host = t.Host;

        t.Step(10);
        Assert.Equal(SceneCatalog.Boot, t.Active.Name);
        sdk.MakeReady();
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        Assert.Contains("Control", log.Messages);
        // A level with nothing to clean stands in for the level content: it may end at once.
        PlayScene.AddLevel();
        t.Step(OverlayFrames);
        var first = GManager.instance;
        Assert.False(SceneSwtich.instance!.GameObject.ActiveSelf);
        Assert.True(first.uIItems.startUI!.ActiveSelf);

        host.Tap(ScreenMiddle);
        Assert.Equal(GState.Playing, first.gState);
        Assert.Equal([new SdkLevelNotice(1, SdkLevelType.Regular, "")], sdk.LevelsStarted);

        first.CheckIsOver();
        Assert.True(first.overUI!.GameObject.ActiveSelf);
        t.Step(120);
        Assert.False(first.overUI.GameObject.ActiveSelf);
        host.Tap(CentreOf(first.uIItems.nextBtn!.GameObject));
        Assert.Equal(GState.End, first.gState);
        Assert.True(first.uIItems.winUI!.ActiveSelf);
        Assert.Equal(1, PlayerData.intData[GManager.LevelKey, 0]);
        Assert.Equal([new SdkLevelNotice(1, SdkLevelType.Regular, "")], sdk.LevelsCompleted);

        // The win panel lets its continue button be pressed once its entrance has played.
        var continueButton = first.uIItems.winUI.Transform.Find("Card/NextButton")!.GameObject;
        Assert.True(host.StepUntil(() => continueButton.GetComponent<CustomButton>()!.interactable, 120));
        host.Tap(CentreOf(continueButton));
        // The first press puts the missions away and adds the level's step to the skin being collected.
        var collection = SkinCollectr.instance!;
        Assert.False(collection.missionUi!.ActiveSelf);
        Assert.True(host.StepUntil(() => continueButton.ActiveSelf, 120));
        Assert.Equal("50%", collection.text!.Text);
        Assert.Equal(1, PlayerData.intData[SkinKeys.StepsPrefix + "red", 0]);
        Assert.Equal(SceneCatalog.Main, t.Active.Name);
        host.Tap(CentreOf(continueButton));
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Map, OverlayFrames + 2));
        var map = EngineObject.FindObjectOfType<MoveManager>()!;
        t.Step(2);
        Assert.Same(map.moveFowards[0], map.m);
        // The holder let go of the scene's own ad service as the scene went down; nothing of it came along.
        Assert.Empty(EngineObject.FindObjectsOfType<AdManager>());
        Assert.DoesNotContain(log.Messages, m => m.StartsWith("[Singleton<", StringComparison.Ordinal));

        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 60 * 20));
        t.Step(OverlayFrames);

        var next = GManager.instance;
        Assert.NotSame(first, next);
        Assert.Equal(GState.Start, next.gState);
        Assert.Equal("Level 2", next.texts.leveltext!.Text);
        Assert.Equal(1, PlayerData.intData[GManager.LevelKey, 0]);
        Assert.Single(EngineObject.FindObjectsOfType<AdManager>());
    }
}
