using Engine;

namespace Desktop.Interface;

/// <summary>
/// What the window's own overlay shows beside the game: a short toast message, and the state of the
/// ad's close button. The input bridge writes it, the renderer reads it; one per host.
/// </summary>
public sealed class OverlayState : EngineModule
{
    public const double ToastSeconds = 2.0;
    private const double ToastFadeSeconds = 0.4;

    private bool _closeHeld;
    private bool _wasDown;
    private double _toastShownAt;

    public string? ToastText { get; private set; }

    /// <summary>The close button is held down with the pointer over it.</summary>
    public bool ClosePressed { get; private set; }

    protected override void Attach(EngineHost host)
    {
    }

    public void ShowToast(string text)
    {
        ToastText = text;
        _toastShownAt = Host.Clock.UnscaledTime;
    }

    /// <summary>The toast's opacity at <paramref name="now"/> (unscaled seconds): 1, fading out at the end, then 0.</summary>
    public float ToastOpacity(double now)
    {
        if (ToastText is null)
            return 0f;
        var left = ToastSeconds - (now - _toastShownAt);
        return left <= 0 ? 0f : (float)Math.Min(1.0, left / ToastFadeSeconds);
    }

    /// <summary>
    /// Follows the pointer over the close button, as a button does: true once a press that began on
    /// the usable button is released on it.
    /// </summary>
    public bool TrackCloseButton(bool over, bool down, bool usable)
    {
        var clicked = false;
        if (down && !_wasDown)
            _closeHeld = over && usable;
        else if (!down && _wasDown)
        {
            clicked = _closeHeld && over && usable;
            _closeHeld = false;
        }
        _wasDown = down;
        ClosePressed = _closeHeld && over && down;
        return clicked;
    }

    /// <summary>Forgets the close button (no ad on screen).</summary>
    public void ResetCloseButton(bool down)
    {
        _closeHeld = false;
        _wasDown = down;
        ClosePressed = false;
    }
}
