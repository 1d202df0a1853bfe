using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Fixtures;

/// <summary>UI objects for the effect and marker tests.</summary>
internal static class UIBox
{
    /// <summary>A centred image of <paramref name="size"/> canvas units at <paramref name="anchored"/>.</summary>
    public static RectTransform Create(Transform parent, string name, Vector2 anchored, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = anchored;
        rect.SizeDelta = size;
        rect.GameObject.AddComponent<UIImage>();
        return rect;
    }

    public static Vector2 CentreOf(RectTransform rect) => rect.ScreenRect.Center;
}
