/*
 * Plays one screen cover at a time and runs the caller's callback when it ends. LoadMenu, Open and
 * Close first ask Begin, then set NowLoading, animate the cover's EffectFactor and end in Finish,
 * which hides the cover and releases the flag. NowLoading is static and outlives the scene, so
 * OnStart resets it; otherwise a transition cut short by a scene load would block later ones.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Core.Manager;

/// <summary>
/// The template's full-screen transition: the loading-menu sequence with its fake progress bar, and
/// plain open and close covers. While one plays, further requests are dropped.
/// </summary>
public class LoadManager : Singleton<LoadManager>
{
    private const float Settle = 0.3f;
    private const float BarStart = 0.1f;
    private const float BarFirst = 0.2f;
    private const float BarLast = 0.1f;

    /// <summary>A transition is playing; cleared when a scene's manager starts.</summary>
    public static bool NowLoading;

    /// <summary>
    /// Invoked in the order declared at each OnStart. Being static, they keep their subscribers
    /// across scenes until those are removed.
    /// </summary>
    public static Action? OnPreStart;
    public static Action? OnCurStart;
    public static Action? OnPostStart;

    public float transitionDuration = 1f;
    public AnimationCurve transitionCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public UITransitionEffect? transition;
    public UIText? gameNameText;
    public bool overwrite;
    public string overwriteName = "";
    public string? defaultTexture;
    public string? openTexture;
    public string? closeTexture;
    public UISlider? loadingBar;

    private UIImage? _img;
    private Sequence? _sequence;

    public string GameName => overwrite ? overwriteName : EngineHost.Require().Options.ProductName;

    /// <summary>
    /// The callback runs after the uncovering, not after duration; if another transition is playing
    /// it is not run at all.
    /// </summary>
    public void LoadMenu(float duration, Action? call)
    {
        if (!Begin(call))
            return;
        if (gameNameText.Alive())
        {
            gameNameText.GameObject.SetActive(true);
            gameNameText.Text = GameName;
        }
        Show(defaultTexture);
        // The ! holds because Begin returns true only with a live transition.
        transition!.GameObject.SetActive(true);
        NowLoading = true;

        // The ranges of p1 and p2 do not overlap, so the bar never runs backwards.
        var d1 = Rng.Range(0.1f, 0.3f);
        var p1 = Rng.Range(0.4f, 0.75f);
        var p2 = Rng.Range(0.8f, 0.95f);
        transition.EffectFactor = 1f;
        _sequence = Tweens.Sequence().AppendInterval(Settle);
        if (loadingBar.Alive())
        {
            var bar = loadingBar;
            bar.GameObject.SetActive(true);
            bar.Value = BarStart;
            // The fixed parts (0.3 + 0.1 + 0.3) make up the 0.7 taken off, so everything before
            // the uncovering lasts duration. For 1.5 with d1 = 0.2 the middle step is 0.6. Keep
            // duration above 1, as d1 can reach 0.3. Without a bar only the first 0.3 is waited.
            _sequence.Append(Tweens.Value(BarFirst, p1, d1, v => bar.Value = v).SetEase(Ease.OutCubic))
                .Append(Tweens.Value(p1, p2, duration - d1 - 0.7f, v => bar.Value = v).SetEase(Ease.Linear))
                .Append(Tweens.Value(p2, 1f, BarLast, v => bar.Value = v))
                .AppendInterval(Settle);
        }
        var cover = transition;
        var uncover = Tweens.Value(1f, 0f, transitionDuration, v => cover.EffectFactor = v);
        // A curve without keys has no shape to follow, so linear easing stands in.
        if (transitionCurve.Length > 0)
            uncover.SetEase(transitionCurve);
        else
            uncover.SetEase(Ease.Linear);
        _sequence.Append(uncover).OnComplete(() =>
        {
            if (loadingBar.Alive())
                loadingBar.GameObject.SetActive(false);
            Finish(call);
        });
    }

    /// <summary>
    /// Runs EffectFactor from 0 to 1, the reverse of Close; Finish then hides the cover and sets
    /// the factor back to 0.
    /// </summary>
    public void Open(float duration, Action? call) => Cover(duration, call, openTexture, 0f, 1f);

    public void Close(float duration, Action? call) => Cover(duration, call, closeTexture, 1f, 0f);

    protected override void OnAwake()
    {
        if (!transition.Alive())
            return;
        // Found once here; without a live transition it stays null and Show does nothing.
        _img = transition.GetComponent<UIImage>();
        Show(defaultTexture);
    }

    protected override void OnStart()
    {
        NowLoading = false;
        OnPreStart?.Invoke();
        OnCurStart?.Invoke();
        OnPostStart?.Invoke();
    }

    private void Cover(float duration, Action? call, string? texture, float from, float to)
    {
        if (!Begin(call))
            return;
        if (gameNameText.Alive())
            gameNameText.GameObject.SetActive(false);
        if (loadingBar.Alive())
            loadingBar.GameObject.SetActive(false);
        Show(texture);
        transition!.GameObject.SetActive(true);
        NowLoading = true;
        var cover = transition;
        Tweens.Value(from, to, duration, v => cover.EffectFactor = v).OnComplete(() => Finish(call));
    }

    /// <summary>
    /// Whether a transition may play now: none while another plays (the request is dropped), and none
    /// without a cover, when <paramref name="call"/> runs at once.
    /// </summary>
    private bool Begin(Action? call)
    {
        if (NowLoading)
            return false;
        if (transition.Alive())
            return true;
        NowLoading = false;
        call?.Invoke();
        return false;
    }

    private void Finish(Action? call)
    {
        if (transition.Alive())
        {
            transition.GameObject.SetActive(false);
            transition.EffectFactor = 0f;
        }
        // Cleared before the callback, so the callback can start the next transition without being
        // dropped.
        NowLoading = false;
        call?.Invoke();
    }

    private void Show(string? texture)
    {
        // A null name keeps the current sprite, so an unset open or close texture reuses the last
        // one shown.
        if (texture is not null && _img.Alive())
            _img.SpriteName = texture;
    }
}
