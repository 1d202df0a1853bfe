using System.Numerics;

namespace Engine.UI;

/// <summary>Measures text for automatic sizing; the window plugs in its font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of <paramref name="text"/> (lines split at '\n') at <paramref name="fontSize"/>, in the units of the font size.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
