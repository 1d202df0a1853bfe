using System.Numerics;

namespace Desktop.Tests.Road;

/// <summary>A UI item the window drew: its object and parent names, its rectangle in window pixels from the top left (x, y, width, height), its colour "#RRGGBBAA", its text.</summary>
public sealed record UiItem(string Name, string Parent, float[] Rect, string Color, string? Text, bool Click)
{
    public Vector2 Centre => new(Rect[0] + Rect[2] / 2f, Rect[1] + Rect[3] / 2f);

    /// <summary>The whole item lies on a screen of this size.</summary>
    public bool IsWhollyOn(int width, int height) => Rect[0] >= 0f && Rect[1] >= 0f && Rect[0] + Rect[2] <= width && Rect[1] + Rect[3] <= height;
}
