using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// World texts as textured glyph quads in the scene, through Raylib's vertex batch: in the object's
/// XY plane (reading along +X) or turned to the camera. Lines split at '\n'; the block is centred
/// vertically on the object's position and aligned sideways as the text asks.
/// </summary>
internal sealed unsafe class WorldTexts
{
    /// <summary>The font glyphs come from; the UI's font once it is loaded, Raylib's own until then.</summary>
    public Font Font { get; set; } = Raylib.GetFontDefault();

    public void Draw(ReadOnlySpan<WorldText> texts, Camera camera)
    {
        var mask = camera.CullingMask;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(Font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var text in texts)
        {
            if (text.Text.Length > 0 && text.IsAlive && mask.Contains(text.GameObject.Layer))
                DrawText(text, camera);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawText(WorldText text, Camera camera)
    {
        var t = text.Transform;
        Vector3 right, up;
        if (text.FaceCamera)
        {
            var scale = t.LossyScale.Y;
            right = camera.Transform.Right * scale;
            up = camera.Transform.Up * scale;
        }
        else
        {
            right = t.TransformVector(Vector3.UnitX);
            up = t.TransformVector(Vector3.UnitY);
        }
        var unit = text.Size / Font.BaseSize;
        right *= unit;
        up *= unit;
        var s = text.Text.AsSpan();
        var lineCount = 1 + s.Count('\n');
        var top = lineCount * Font.BaseSize * 0.5f;
        var color = new Color(text.Color.R8, text.Color.G8, text.Color.B8, text.Color.A8);
        var line = 0;
        while (true)
        {
            var end = s.IndexOf('\n');
            var content = end < 0 ? s : s[..end];
            var width = Measure(content);
            var x = text.Alignment switch
            {
                WorldTextAlignment.Left => 0f,
                WorldTextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            DrawLine(content, t.Position, right, up, x, top - line * Font.BaseSize, color);
            if (end < 0)
                break;
            s = s[(end + 1)..];
            line++;
        }
    }

    private float Measure(ReadOnlySpan<char> line)
    {
        var width = 0f;
        for (var i = 0; i < line.Length; i++)
            width += Advance(Glyph(line, ref i));
        return width;
    }

    /// <summary>Draws one line in font units: x grows right from <paramref name="x"/>, y grows down from <paramref name="top"/>.</summary>
    private void DrawLine(ReadOnlySpan<char> line, Vector3 origin, Vector3 right, Vector3 up, float x, float top, Color color)
    {
        var atlas = Font.Texture;
        var pad = Font.GlyphPadding;
        for (var i = 0; i < line.Length; i++)
        {
            var index = Glyph(line, ref i);
            var rec = Font.Recs[index];
            var glyph = Font.Glyphs[index];
            if (rec.Width > 0 && rec.Height > 0)
            {
                var left = x + glyph.OffsetX - pad;
                var y0 = top - (glyph.OffsetY - pad);
                var w = rec.Width + 2f * pad;
                var h = rec.Height + 2f * pad;
                var u0 = (rec.X - pad) / atlas.Width;
                var v0 = (rec.Y - pad) / atlas.Height;
                var u1 = (rec.X + rec.Width + pad) / atlas.Width;
                var v1 = (rec.Y + rec.Height + pad) / atlas.Height;
                Corner(origin + right * left + up * y0, u0, v0, color);
                Corner(origin + right * left + up * (y0 - h), u0, v1, color);
                Corner(origin + right * (left + w) + up * (y0 - h), u1, v1, color);
                Corner(origin + right * (left + w) + up * y0, u1, v0, color);
            }
            x += Advance(index);
        }
    }

    private float Advance(int index)
        => Font.Glyphs[index].AdvanceX != 0 ? Font.Glyphs[index].AdvanceX : Font.Recs[index].Width;

    /// <summary>The glyph index of the code point at <paramref name="i"/>; steps over a surrogate pair's second half.</summary>
    private int Glyph(ReadOnlySpan<char> s, ref int i)
    {
        int codepoint = s[i];
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            codepoint = char.ConvertToUtf32(s[i], s[++i]);
        return Raylib.GetGlyphIndex(Font, codepoint);
    }

    private static void Corner(Vector3 p, float u, float v, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
