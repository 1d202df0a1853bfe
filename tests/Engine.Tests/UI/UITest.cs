using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Hosts and UI objects for the UI tests.</summary>
internal static class UITest
{
    public static EngineHost NewHost(int width = 540, int height = 960) => new(new EngineHostOptions
    {
        RethrowHookExceptions = true,
        Seed = 1,
        Culture = CultureInfo.InvariantCulture,
        ScreenWidth = width,
        ScreenHeight = height,
    });

    /// <summary>A centred image of <paramref name="size"/> canvas units at <paramref name="anchored"/>.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchored, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = anchored;
        rect.SizeDelta = size;
        rect.GameObject.AddComponent<UIImage>();
        return rect;
    }

    /// <summary>The screen point of a rectangle's centre.</summary>
    public static Vector2 CentreOf(RectTransform rect) => rect.ScreenRect.Center;
}
