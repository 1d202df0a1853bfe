/*
 * Runs the boot scene's loader against a fake publisher SDK and follows it from the first frame to
 * the play scene. The host builds the boot scene in its constructor, Step lets the loader wait,
 * and MakeReady releases it: it reads the remote value, sets the A/B mode and moves on to the play
 * scene. The last two tests use the catalog's own play scene, to check that the SDKs start only
 * once whichever scene comes first.
 */
using Engine;
using Engine.Sdk;
using Engine.UI;

namespace Game.Tests;

public class BootLoaderTests
{
    private const float Frame = 1f / 60f;

    // A stand-in play scene: the boot flow is tested apart from the level holder's own SDK start.
    private static readonly SceneDefinition PlayScene = new(SceneCatalog.Main, static _ => new GameObject("Played"));

    private static SceneDefinition Boot => SceneCatalog.Scenes[0];

    /// <summary>
    /// Values 0 to 2 each have a mode and a label. Anything else, above or below that range, falls
    /// back to the default mode but logs its own label, so it can be told apart from a real 0.
    /// </summary>
    [Theory]
    [InlineData(0, ABManager.ABValue.Default, "Control")]
    [InlineData(1, ABManager.ABValue.Mode1, "Tutorial")]
    [InlineData(2, ABManager.ABValue.Mode2, "Tutorial_and_Meta")]
    [InlineData(3, ABManager.ABValue.Default, "UnknownNumber")]
    [InlineData(-1, ABManager.ABValue.Default, "UnknownNumber")]
    public void TheRemoteValueReadAtReadySetsTheModeAndLogsItsGroup(int remote, ABManager.ABValue mode, string label)
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, remote);
        // Start from another mode, so the loader is seen to set it.
        ABManager.AbValue = mode == ABManager.ABValue.Mode1 ? ABManager.ABValue.Mode2 : ABManager.ABValue.Mode1;
        using var log = Log.Capture();
        using var t = new TestHost(sdk, Boot, PlayScene);
        t.Step(3);
        // Nothing may be read before the SDK is ready; the check after MakeReady then expects
        // exactly one read.
        Assert.Empty(sdk.RemoteIntReads);

        sdk.MakeReady();
        t.Step(6);

        Assert.Equal(mode, ABManager.AbValue);
        Assert.Single(log.Messages, m => m == label);
        Assert.Equal([LoadMain.AbRemoteKey], sdk.RemoteIntReads);
        Assert.Equal(SceneCatalog.Main, t.Active.Name);
    }

    /// <summary>
    /// The longer the wait, the more steps the bar shows: none within 5 frames, 0.4 within 30, and
    /// up to 0.8 within 120. The jump to 1 comes only with readiness.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1f })]
    [InlineData(30, new[] { 0.4f, 1f })]
    [InlineData(120, new[] { 0.4f, 0.6f, 0.8f, 1f })]
    public void TheBarStepsUntilReadyThenFillsAndThePlaySceneWaitsForReady(int readyAfterFrames, float[] barValues)
    {
        var sdk = new FakePublisherSdk();
        using var t = new TestHost(sdk, Boot, PlayScene);
        var bar = EngineObject.FindObjectOfType<UISlider>()!;
        var seen = new List<float>();
        // Attached after the scene is built but before its first frame, so the list holds each
        // change made by the loader and not the bar's starting value.
        bar.OnValueChanged.AddListener(seen.Add);
        var cover = EngineObject.FindObjectOfType<UITransitionEffect>()!;

        t.Step(readyAfterFrames);
        Assert.Equal(SceneCatalog.Boot, t.Active.Name);
        Assert.True(bar.GameObject.ActiveSelf);
        // The transition must not begin during the wait, so the cover's factor is still at its
        // starting value.
        Assert.Equal(1f, cover.EffectFactor);

        sdk.MakeReady();
        t.Step(4);

        Assert.Equal(barValues, seen);
        Assert.Equal(SceneCatalog.Main, t.Active.Name);
        Assert.Equal(1, sdk.InitializeCount);
        Assert.True(t.Host.Analytics.IsInitialized);
    }

    [Fact]
    public void AnSdkReadyBeforeTheLoaderStartsIsNotStartedAgainAndTheLoadStillWaitsToBegin()
    {
        // The SDK is ready before the host exists, and the fake calls a listener as soon as it is
        // added.
        var sdk = new FakePublisherSdk { DeliverImmediately = true };
        sdk.MakeReady();
        using var log = Log.Capture();
        using var t = new TestHost(sdk, Boot, PlayScene);

        // The listener ran inside the loader's enable hook, before its first frame started the load.
        Assert.Contains("Control", log.Messages);
        t.Step(6);

        Assert.Equal(SceneCatalog.Main, t.Active.Name);
        // Finding the SDK already running, the loader starts neither it nor the analytics.
        Assert.Equal(0, sdk.InitializeCount);
        Assert.False(t.Host.Analytics.IsInitialized);
    }

    [Fact]
    public void WithoutABarThePlaySceneStillLoadsAfterReady()
    {
        // A boot scene with a cover and a loader but no slider: the ten waiting frames, in which
        // the bar would step, have to pass without one.
        var bare = new SceneDefinition(SceneCatalog.Boot, static _ =>
        {
            var cover = UIParts.Cover("Transition", UICanvas.Create().Transform, Palette.Brand);
            var effect = cover.GameObject.AddComponent<UITransitionEffect>();
            new GameObject("LoadMain").AddComponent<LoadMain>().transitionEffect = effect;
        });
        var sdk = new FakePublisherSdk();
        using var t = new TestHost(sdk, bare, PlayScene);
        t.Step(10);
        Assert.Equal(SceneCatalog.Boot, t.Active.Name);

        sdk.MakeReady();
        t.Step(4);

        Assert.Equal(SceneCatalog.Main, t.Active.Name);
    }

    [Fact]
    public void TheSdksStartOncePerProcessAcrossBootsAndPlaySceneStarts()
    {
        var sdk = new FakePublisherSdk();
        using var t = new TestHost(sdk, SceneCatalog.Scenes[0], SceneCatalog.Scenes[1]);
        sdk.MakeReady();
        t.Step(6);
        Assert.Equal(SceneCatalog.Main, t.Active.Name);

        // The fake stays ready from here on, so the second boot needs no further MakeReady. Both
        // the loader and the play scene could start the SDKs again, and the count must stay at 1.
        t.Host.Scenes.Load(SceneCatalog.Boot);
        t.Step(6);
        t.Host.Scenes.Load(SceneCatalog.Main);
        t.Step(2);

        Assert.Equal(SceneCatalog.Main, t.Active.Name);
        Assert.Equal(1, sdk.InitializeCount);
    }

    [Fact]
    public void APlaySceneStartedOnItsOwnStartsTheSdksOnce()
    {
        var sdk = new FakePublisherSdk();
        using var t = new TestHost(sdk, SceneCatalog.Scenes[1]);
        // Checked before any Step: building the play scene is enough to start the SDKs.
        Assert.Equal(1, sdk.InitializeCount);
        Assert.True(t.Host.Analytics.IsInitialized);

        t.Host.Scenes.ReloadActive();

        Assert.Equal(1, sdk.InitializeCount);
    }
}
