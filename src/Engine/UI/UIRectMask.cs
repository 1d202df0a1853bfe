namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of this object's children to its rectangle (scroll view viewports).</summary>
public sealed class UIRectMask : Behaviour
{
}
