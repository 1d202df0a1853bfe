/*
 * Estimates text size by counting characters: the longest line sets the width and the line count
 * the height, without wrapping.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A font-free estimate (average glyph width, fixed line height) used until a window supplies real metrics.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float GlyphWidth = 0.55f;
    public const float BoldGlyphWidth = 0.6f;
    public const float LineHeight = 1.2f;

    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        // Starts at 1, so empty text is one line high and zero wide.
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            longest = Math.Max(longest, current);
        }
        var glyph = bold ? BoldGlyphWidth : GlyphWidth;
        // "ab\nabc" at size 10, not bold: 3 * 0.55 * 10 = 16.5 wide, 2 * 1.2 * 10 = 24 high.
        return new Vector2(longest * glyph * fontSize, lines * LineHeight * fontSize);
    }
}
