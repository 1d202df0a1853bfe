using Engine;
using Engine.UI;

/// <summary>
/// Shows interstitials at natural breaks of play, at most about once a minute and never in the first
/// level: a clock counts play time, asks the SDK to load an interstitial at 50 seconds and lets the
/// next break show it from 60 seconds on.
/// </summary>
public class InterstitialManager : Singleton<InterstitialManager>
{
    private const float LoadAfterSeconds = 50f;
    private const float ReadyAfterSeconds = 60f;

    /// <summary>Designer-set countdown text, reset to "3" on every restart.</summary>
    public UIText? showTime;

    /// <summary>Designer-set countdown fill, reset to empty on every restart.</summary>
    public UIImage? showDur;

    /// <summary>Designer-set countdown panel, hidden at start and on every restart.</summary>
    public GameObject? timer;

    // Static, so play time keeps counting across scene loads while the flags start over with each manager.
    internal static float _time;

    /// <summary>A load has been requested since the last restart.</summary>
    public bool _interstitialLoaded { get; private set; }

    /// <summary>The next break may show an interstitial.</summary>
    public bool _ready { get; private set; }

    public bool Interstitial => _interstitialLoaded && _ready;

    public static bool DidLoad => true;

    /// <summary>The break hook: shows the interstitial when one is due.</summary>
    public void InterstitialCall()
    {
        if (_interstitialLoaded && _ready)
            InterstitialAD();
    }

    public void InterstitialAD()
    {
        Log.Info("ShowInterstitial");
        InputRelease.InputReset();
        EngineHost.Require().Publisher.ShowInterstitial();
        Restart();
    }

    public void Restart()
    {
        _time = 0f;
        _interstitialLoaded = false;
        _ready = false;
        if (timer.Alive())
            timer.SetActive(false);
        if (showTime is not null)
            showTime.Text = "3";
        if (showDur is not null)
            showDur.FillAmount = 0f;
    }

    public void LoadInterstitial()
    {
        EngineHost.Require().Publisher.LoadInterstitial();
        _interstitialLoaded = true;
    }

    protected override void OnStart()
    {
        if (this != Instance)
            Destroy(GameObject);
        if (timer.Alive())
            timer.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!Counts())
            return;
        _time += Time.DeltaTime;
        if (_time < LoadAfterSeconds)
            return;
        if (!_interstitialLoaded)
        {
            LoadInterstitial();
            return;
        }
        if (_time >= ReadyAfterSeconds && !_ready)
            _ready = true;
    }

    // The first level (and in the A/B modes the second too) neither counts time nor shows interstitials.
    private static bool Counts()
    {
        var firstCountedLevel = ABManager.AbValue == ABManager.ABValue.Default ? 1 : 2;
        return PlayerData.intData["level", 0] >= firstCountedLevel;
    }
}
