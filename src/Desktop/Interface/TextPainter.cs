using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// Draws UI texts: lines split at '\n', each line placed by the text's alignment inside the item's
/// rectangle, the block placed vertically the same way; and the caret of a focused input field.
/// </summary>
public sealed class TextPainter(UiFonts fonts)
{
    public void Draw(in UIDrawItem item, ItemFrame frame)
    {
        var text = item.Text!;
        var face = fonts.Face(text.Bold);
        var size = item.FontSizePixels * frame.Scale;
        var color = item.Color.ToRaylib();
        var box = frame.Local;
        var lineCount = TextLines.Count(text.Chars);
        var index = 0;
        frame.Begin();
        foreach (var line in new TextLines(text.Chars))
        {
            var origin = LineOrigin(face, line, index++, lineCount, box, size, text.Alignment);
            if (!frame.IsRotated)
                origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            face.DrawLine(line, origin, size, color);
        }
        frame.End();
    }

    /// <summary>
    /// A caret before character <paramref name="caret"/> of <paramref name="text"/> as it is laid out in
    /// <paramref name="frame"/>; an empty text puts it where its alignment would start a line.
    /// </summary>
    public void DrawCaret(UIText text, ItemFrame frame, float size, int caret, Color color)
    {
        var face = fonts.Face(text.Bold);
        var content = text.Chars;
        caret = Math.Clamp(caret, 0, content.Length);
        var lineCount = TextLines.Count(content);
        var index = 0;
        var lineStart = 0;
        foreach (var line in new TextLines(content))
        {
            var lineEnd = lineStart + line.Length;
            if (caret <= lineEnd)
            {
                var origin = LineOrigin(face, line, index, lineCount, frame.Local, size, text.Alignment);
                var x = origin.X + face.LineWidth(line[..(caret - lineStart)], size);
                var width = MathF.Max(2f, size * 0.07f);
                frame.Begin();
                Raylib.DrawRectangleRec(new Rectangle(MathF.Round(x + size * 0.04f), origin.Y, width, size), color);
                frame.End();
                return;
            }
            lineStart = lineEnd + 1;
            index++;
        }
    }

    private static Vector2 LineOrigin(FontFace face, ReadOnlySpan<char> line, int index, int lineCount, Rectangle box, float size, UIAlignment alignment)
    {
        var blockHeight = FontFace.BlockHeight(lineCount, size);
        var top = box.Y + (box.Height - blockHeight) * alignment.FromTop() + index * FontFace.LinePitch * size;
        var left = box.X + (box.Width - face.LineWidth(line, size)) * alignment.Horizontal();
        return new Vector2(left, top);
    }
}
