using System.Globalization;
using Engine;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>Shows the smoothed real frame time and rate; the text changes at most four times a second.</summary>
internal sealed class DemoFrameTime : Behaviour
{
    private const float RefreshSeconds = 0.25f;

    private float _smoothed = 1f / 60f;
    private float _sinceRefresh = RefreshSeconds;

    public UIText? Label { get; set; }

    protected override void OnFrame()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f)
            _smoothed += (dt - _smoothed) * 0.1f;
        _sinceRefresh += dt;
        if (Label is null || _sinceRefresh < RefreshSeconds)
            return;
        _sinceRefresh = 0f;
        Label.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms  {1:0} fps", _smoothed * 1000f, 1f / _smoothed);
    }
}
