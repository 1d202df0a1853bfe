using System.Globalization;
using Desktop.Interface;
using Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// Draws one frame of the host into the window. For now a sky, a ground band, the title and the frame
/// time; the scene renderer takes its place. Allocates nothing per frame: texts go to Raylib as UTF-8
/// bytes formatted on the stack.
/// </summary>
public sealed unsafe class FrameRenderer
{
    private static readonly Color s_skyTop = new(0x8F, 0xCB, 0xF2, 255);
    private static readonly Color s_skyHorizon = new(0xD9, 0xF0, 0xFB, 255);
    private static readonly Color s_grass = new(0x6C, 0xC0, 0x4A, 255);
    private static readonly Color s_grassTips = new(0x9B, 0xDB, 0x6A, 255);
    private static readonly Color s_title = new(0xFF, 0xFF, 0xFF, 255);
    private static readonly Color s_titleShadow = new(0x3E, 0x7F, 0xB0, 255);
    private static readonly Color s_stats = new(0x2F, 0x4F, 0x66, 255);

    private readonly UiRenderer _ui = new();

    public void Draw(EngineHost host)
    {
        var width = host.Screen.Width;
        var height = host.Screen.Height;
        var groundTop = height * 7 / 10;

        Raylib.ClearBackground(s_skyHorizon);
        Raylib.DrawRectangleGradientV(0, 0, width, groundTop, s_skyTop, s_skyHorizon);
        Raylib.DrawRectangle(0, groundTop, width, height - groundTop, s_grass);
        Raylib.DrawRectangle(0, groundTop, width, Math.Max(2, height / 80), s_grassTips);

        DrawTitle(width, height);
        DrawFrameTime(host.Clock.UnscaledDeltaTime);
        _ui.Draw(host);
    }

    private static void DrawTitle(int width, int height)
    {
        var size = Math.Max(20, width / 8);
        fixed (byte* title = "Tidyland\0"u8)
        {
            var x = (width - Raylib.MeasureText((sbyte*)title, size)) / 2;
            var y = height / 4;
            Raylib.DrawText((sbyte*)title, x + 3, y + 3, size, s_titleShadow);
            Raylib.DrawText((sbyte*)title, x, y, size, s_title);
        }
    }

    private static void DrawFrameTime(float seconds)
    {
        Span<byte> text = stackalloc byte[32];
        (seconds * 1000f).TryFormat(text, out var length, "0.0", CultureInfo.InvariantCulture);
        " ms\0"u8.CopyTo(text[length..]);
        fixed (byte* bytes = text)
            Raylib.DrawText((sbyte*)bytes, 12, 12, 20, s_stats);
    }
}
