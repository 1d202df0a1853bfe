using System.Collections;
using Engine;
using Engine.Sdk;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The boot loader: under a covering overlay it starts the SDKs once per process, loads the play scene
/// in the background, reads the A/B mode when the SDK is ready and only then lets the play scene in.
/// The engine drives it; it has no operations of its own.
/// </summary>
public class LoadMain : Behaviour
{
    public const string AbRemoteKey = "Improve_Drop_Rate";
    public const int PlaySceneIndex = 1;

    private const float HeldProgress = 0.9f;
    private const float BarHideSeconds = 0.3f;

    /// <summary>The bar's fake progress steps.</summary>
    public Sequence? sequence;

    public SceneLoadOperation? asyncOperation;

    /// <summary>Designer-set: the boot overlay.</summary>
    public UITransitionEffect? transitionEffect;

    /// <summary>Designer-set, optional: the progress bar.</summary>
    public UISlider? progress;

    private readonly Action _onReady;

    public LoadMain() => _onReady = ProgressReady;

    private static IPublisherSdk Sdk => EngineHost.Require().Publisher;

    protected override void OnCreate()
    {
        if (transitionEffect.Alive())
            transitionEffect.EffectFactor = 1f;
        if (progress.Alive())
        {
            var bar = progress;
            bar.GameObject.SetActive(true);
            sequence = Tweens.Sequence()
                .AppendInterval(0.3f).AppendCallback(() => bar.Value = 0.4f)
                .AppendInterval(0.3f).AppendCallback(() => bar.Value = 0.6f)
                .AppendInterval(0.2f).AppendCallback(() => bar.Value = 0.8f)
                .SetUnscaled()
                .SetTarget(bar);
        }
        SdkStartup.InitializeOnce();
    }

    // An SDK that is ready already calls the listener at once, before the load below has started.
    protected override void OnEnable() => Sdk.AddReadyListener(_onReady);

    protected override void OnDisable() => Sdk.RemoveReadyListener(_onReady);

    protected override void OnStart()
    {
        asyncOperation = SceneLoader.LoadAsync(PlaySceneIndex);
        asyncOperation.AllowSceneActivation = false;
    }

    private void ProgressReady()
    {
        var value = Sdk.GetRemoteInt(AbRemoteKey, 0);
        (ABManager.AbValue, var label) = value switch
        {
            0 => (ABManager.ABValue.Default, "Control"),
            1 => (ABManager.ABValue.Mode1, "Tutorial"),
            2 => (ABManager.ABValue.Mode2, "Tutorial_and_Meta"),
            _ => (ABManager.ABValue.Default, "UnknownNumber"),
        };
        Log.Info(label);
        StartRoutine(Poll());
    }

    private IEnumerator Poll()
    {
        if (sequence is { IsActive: true, IsPlaying: true })
            sequence.Kill();
        while (asyncOperation is null)
            yield return null;
        while (true)
        {
            if (asyncOperation.IsDone)
            {
                if (progress.Alive())
                {
                    var bar = progress;
                    Tweens.DelayedCall(BarHideSeconds, () => bar.GameObject.SetActive(false)).SetTarget(bar);
                }
                yield break;
            }
            if (asyncOperation.Progress >= HeldProgress)
            {
                progress?.Value = 1f;
                asyncOperation.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
