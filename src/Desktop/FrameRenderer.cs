using Desktop.Interface;
using Desktop.Rendering;
using Engine;

namespace Desktop;

/// <summary>
/// Draws one frame of the host into the window: the scene through each camera, the UI, the game's
/// immediate-mode labels, then the ad overlay on top of them all. The GPU side is made on the first frame, once the window's GL context
/// exists; world texts use the UI's bold face.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly UiRenderer _ui = new();
    private SceneRenderer? _scene;

    /// <summary>What the last frame drew; empty before the first frame.</summary>
    public RenderStats Stats => _scene?.Stats ?? new RenderStats();

    public void Draw(EngineHost host)
    {
        if (_scene is null)
        {
            _ui.Load();
            _scene = new SceneRenderer { TextFont = _ui.Fonts.Bold.LargestAtlas };
        }
        _scene.Draw(host);
        _ui.Draw(host);
        host.RunGui();
        _ui.DrawOverlay(host);
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _scene = null;
    }
}
