using Engine;
using Engine.Sdk;
using Engine.UI;

namespace Desktop.Interface;

/// <summary>
/// Drives the UI check scene: starts the publisher SDK, keeps an interstitial loaded, shows whether
/// a video is ready and how many rewards came in. For the ad check it plays a rewarded video as soon
/// as one is ready, then an interstitial once the video has paid. It also draws through the game's
/// immediate-mode label.
/// </summary>
public sealed class UiCheckStatus : Behaviour
{
    public const string Placement = "ui_check_reward";
    public const string KeysHint = "F6 turns rewarded videos on or off";

    /// <summary>The immediate-mode label's colour; window tests look for it.</summary>
    public static readonly Color LabelColor = Color.FromHex("#6F5BA8");

    private int _rewards;
    private bool _playedVideo;
    private bool _playedInterstitial;
    private bool _shownReady;
    private bool _interstitialAsked;

    public UIText? StatusText { get; set; }

    public UIText? RewardText { get; set; }

    /// <summary>Focused at start, so the caret shows.</summary>
    public UIInputField? Field { get; set; }

    /// <summary>Play a rewarded video, then an interstitial, by themselves.</summary>
    public bool AutoPlay { get; set; }

    public static void ShowVideo() => EngineHost.Require().Publisher.ShowRewardedVideo(Placement);

    public static void ShowInterstitial() => EngineHost.Require().Publisher.ShowInterstitial();

    protected override void OnStart()
    {
        var host = EngineHost.Require();
        host.GetModule<OverlayState>().ShowToast(KeysHint);
        var sdk = host.Publisher;
        sdk.RewardReceived += OnReward;
        sdk.Initialize();
        ShowStatus(sdk);
        if (Field.Alive())
            Field.Focus();
    }

    protected override void OnFrame()
    {
        var sdk = EngineHost.Require().Publisher;
        if (sdk.IsRewardedVideoAvailable != _shownReady)
            ShowStatus(sdk);
        if (sdk.IsInterstitialLoaded)
        {
            _interstitialAsked = false;
        }
        else if (sdk.IsReady && !_interstitialAsked)
        {
            _interstitialAsked = true;
            sdk.LoadInterstitial();
        }
        if (!AutoPlay)
            return;
        if (!_playedVideo && sdk.IsRewardedVideoAvailable)
        {
            _playedVideo = true;
            ShowVideo();
        }
        else if (_rewards > 0 && !_playedInterstitial && sdk.IsInterstitialLoaded)
        {
            _playedInterstitial = true;
            ShowInterstitial();
        }
    }

    protected override void OnGui()
    {
        var screen = EngineHost.Require().Screen;
        PlatformHooks.GuiLabel?.Label(screen.Width * 0.08f, screen.Height * 0.252f, screen.Width * 0.4f, screen.Height * 0.03f,
            screen.Height * 2 / 100, LabelColor, "GUI label");
    }

    protected override void OnDestroy() => EngineHost.Require().Publisher.RewardReceived -= OnReward;

    private void ShowStatus(IPublisherSdk sdk)
    {
        _shownReady = sdk.IsRewardedVideoAvailable;
        if (StatusText.Alive())
            StatusText.Text = _shownReady ? "Video ready" : "Video loading…";
    }

    private void OnReward(string placement)
    {
        _rewards++;
        if (RewardText.Alive())
            RewardText.Text = $"Rewards: {_rewards}";
    }
}
