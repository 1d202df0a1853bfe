using System.Numerics;
using Engine.UI;

namespace Desktop.Interface;

/// <summary>Measures UI texts with the window's fonts, exactly as they are drawn.</summary>
public sealed class FontTextMeasurer(UiFonts fonts) : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => fonts.Face(bold).Measure(text, fontSize);
}
