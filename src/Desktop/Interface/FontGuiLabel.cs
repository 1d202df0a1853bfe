using System.Numerics;

namespace Desktop.Interface;

/// <summary>The game's immediate-mode label, drawn with the window's regular font during the GUI pass.</summary>
public sealed class FontGuiLabel(UiFonts fonts) : IGuiLabel
{
    public void Label(float x, float y, float width, float height, int fontSize, Engine.Color color, string text)
    {
        var face = fonts.Regular;
        var raylibColor = color.ToRaylib();
        var top = y;
        foreach (var line in new TextLines(text))
        {
            face.DrawLine(line, new Vector2(MathF.Round(x), MathF.Round(top)), fontSize, raylibColor);
            top += FontFace.LinePitch * fontSize;
        }
    }
}
