using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Rendering;
using Engine.UI;

namespace Core.Manager;

public static partial class Extension
{
    private const float CanvasPointSpeed = 500f;

    /// <summary>An RGBA copy of <paramref name="tex"/> at its own size.</summary>
    public static Texture2D ToTexture2D(Texture2D tex)
    {
        var copy = new Texture2D(tex.Width, tex.Height);
        copy.SetPixels(tex.Pixels);
        copy.Apply();
        return copy;
    }

    public static Vector2 WorldToScreenPosition(Vector3 worldPosition)
    {
        var screen = RequireMainCamera().WorldToScreenPoint(worldPosition);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The world point as a local point of <paramref name="canvas"/>; (0, 0) when it cannot be mapped.</summary>
    public static Vector2 WorldToUISpace(Vector3 worldPosition, RectTransform canvas)
        => canvas.ScreenPointToLocalPoint(WorldToScreenPosition(worldPosition), out var local) ? local : Vector2.Zero;

    public static bool CheckInUI(Vector2 screenPosition, RectTransform rect) => rect.ContainsScreenPoint(screenPosition);

    public static bool CheckInUI(Vector3 worldPosition, RectTransform rect) => rect.ContainsScreenPoint(WorldToScreenPosition(worldPosition));

    /// <summary>
    /// Moves <paramref name="tr"/> towards the canvas position of <paramref name="worldPoint"/> by a fixed
    /// distance per call (500 units a physics step), landing on it when that close.
    /// </summary>
    public static void WorldToCanvasPoint(RectTransform tr, Vector3 worldPoint, RectTransform canvas, Vector2 offset)
    {
        var v = RequireMainCamera().WorldToViewportPoint(worldPoint);
        var size = canvas.SizeDelta;
        var target = new Vector2(size.X * v.X - size.X * 0.5f + offset.X, size.Y * v.Y - size.Y * 0.5f + offset.Y);
        var step = CanvasPointSpeed * Time.FixedDeltaTime;
        var from = tr.AnchoredPosition;
        var gap = target - from;
        var distance = gap.Length();
        tr.AnchoredPosition = distance <= step ? target : from + gap / distance * step;
    }

    /// <summary>Captures the screen, after this frame is drawn, to <paramref name="path"/>/<paramref name="name"/>.png inside the data folder.</summary>
    public static void Screenshot(string path, string name) => global::A.Screenshot(path, name);

    private static Camera RequireMainCamera()
        => CameraManager.MainCamera ?? throw new InvalidOperationException("The scene has no main camera.");
}
