namespace Engine.Rendering;

/// <summary>Which side of a world text sits on its object's position.</summary>
public enum WorldTextAlignment
{
    Left,
    Center,
    Right,
}
