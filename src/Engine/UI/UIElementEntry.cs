namespace Engine.UI;

/// <summary>A graphic found by the UI pass, with what its ancestors contribute.</summary>
internal readonly record struct UIElementEntry(UIGraphic Graphic, UICanvas Canvas, float Alpha, bool BlocksRaycasts, bool HasClip, UIRect Clip);
