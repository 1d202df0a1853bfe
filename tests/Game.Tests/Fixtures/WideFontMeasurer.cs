using System.Numerics;
using Engine.UI;

namespace Game.Tests.Fixtures;

/// <summary>
/// Text widths as wide as the window's bold sans-serif font draws them (digits 0.7 em, "%" a full
/// em), wider than the headless estimate, so a layout that fits here fits in the window.
/// </summary>
internal sealed class WideFontMeasurer : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var width = 0f;
        foreach (var c in text)
            width += c switch
            {
                '%' => 1.02f,
                '.' or ',' => 0.4f,
                _ => 0.72f,
            };
        return new Vector2(width * fontSize, ApproximateTextMeasurer.LineHeight * fontSize);
    }
}
