using Desktop.Rendering;
using Engine;

namespace Desktop;

/// <summary>
/// Draws one frame of the host into the window: the scene through each camera, then the UI on top.
/// The GPU side is made on the first frame, once the window's GL context exists.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private SceneRenderer? _scene;

    /// <summary>What the last frame drew; empty before the first frame.</summary>
    public RenderStats Stats => _scene?.Stats ?? new RenderStats();

    public void Draw(EngineHost host)
    {
        _scene ??= new SceneRenderer();
        _scene.Draw(host);
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _scene = null;
    }
}
