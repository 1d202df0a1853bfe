using System.Globalization;
using Engine;

/// <summary>Applies the target frame rate and vertical-sync count, and can show a frame-time readout.</summary>
public class TargetFPS : Singleton<TargetFPS>
{
    private static readonly Color LabelColor = new(0f, 0f, 0.5f, 1f);

    public bool displayFPS;
    public int targetFPS = 60;
    public int vSyncCount;

    // Smoothed real frame time: a readout of the frame rate should not follow the time scale.
    private float _deltaTime;

    public int Target
    {
        get => targetFPS;
        set => targetFPS = value;
    }

    /// <summary>Stores the rate only; it takes effect at the next <see cref="UpdateSettings"/>.</summary>
    public void SetTargetFPS(int fps) => targetFPS = fps;

    public void UpdateSettings()
    {
        Time.TargetFrameRate = targetFPS;
        PlatformHooks.SetVSyncCount(vSyncCount);
    }

    protected override void OnStart() => UpdateSettings();

    protected override void OnFrame()
    {
        if (displayFPS)
            _deltaTime += (Time.UnscaledDeltaTime - _deltaTime) * 0.1f;
    }

    protected override void OnGui()
    {
        if (!displayFPS || PlatformHooks.GuiLabel is not { } gui)
            return;
        var screen = EngineHost.Require().Screen;
        var h = screen.Height;
        var text = string.Format(CultureInfo.CurrentCulture, "{0:0.0} ms ({1:0.} fps)", _deltaTime * 1000f, 1f / _deltaTime);
        gui.Label(50f, 20f, screen.Width, h * 2f / 100f, h * 2 / 100, LabelColor, text);
    }
}
