/*
 * Stores the latest accepted size, then tells subscribers, who already see it in the properties.
 */
namespace Engine;

/// <summary>The window's size in pixels; the window reports changes.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public event Action<int, int>? Resized;

    public void Resize(int width, int height)
    {
        // Repeated sizes and non-positive sides, such as 0 by 0, change nothing and raise no
        // event.
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
            return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}
