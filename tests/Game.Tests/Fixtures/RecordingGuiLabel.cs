/*
 * Appends the arguments of each Label call to a list in call order and draws nothing, so identical
 * calls stay separate entries.
 */
using Engine;

namespace Game.Tests.Fixtures;

public sealed class RecordingGuiLabel : IGuiLabel
{
    public readonly List<(float X, float Y, float Width, float Height, int FontSize, Color Color, string Text)> labels = [];

    public void Label(float x, float y, float width, float height, int fontSize, Color color, string text)
        => labels.Add((x, y, width, height, fontSize, color, text));
}
