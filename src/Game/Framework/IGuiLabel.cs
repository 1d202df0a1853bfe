using Engine;

/// <summary>Draws an immediate-mode text label; the desktop host implements it.</summary>
public interface IGuiLabel
{
    /// <summary>Draws <paramref name="text"/> aligned to the top left of the rectangle (screen pixels, origin top left).</summary>
    void Label(float x, float y, float width, float height, int fontSize, Color color, string text);
}
