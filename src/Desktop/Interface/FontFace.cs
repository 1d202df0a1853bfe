using System.Numerics;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// One typeface rasterised at a few pixel sizes. Text is laid out with the metrics of the largest
/// size scaled to the asked size, so measuring and drawing agree at every size; each glyph is drawn
/// from the smallest atlas at least as large as the asked size (mipmapped, so it scales down cleanly).
/// Works on UTF-16 spans directly: no string conversion, no allocation per call.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>Distance between two baselines, in multiples of the font size.</summary>
    public const float LinePitch = 1.15f;

    private const int LatinRange = 256;

    private readonly Font[] _atlases;
    private readonly bool _ownsAtlases;
    private readonly float[] _advances;
    private readonly int[] _latinIndex = new int[LatinRange];
    private readonly Dictionary<int, int> _otherIndex = [];
    private readonly int _fallbackIndex;
    private readonly float _spacing;
    private bool _disposed;

    private FontFace(Font[] atlases, bool ownsAtlases, float spacing)
    {
        _atlases = atlases;
        _ownsAtlases = ownsAtlases;
        _spacing = spacing;
        var metrics = atlases[^1];
        _advances = new float[metrics.GlyphCount];
        Array.Fill(_latinIndex, -1);
        for (var i = 0; i < metrics.GlyphCount; i++)
        {
            var glyph = metrics.Glyphs[i];
            var advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : metrics.Recs[i].Width + glyph.OffsetX;
            _advances[i] = advance / metrics.BaseSize;
            if (glyph.Value is >= 0 and < LatinRange)
                _latinIndex[glyph.Value] = i;
            else
                _otherIndex.TryAdd(glyph.Value, i);
        }
        _fallbackIndex = _latinIndex['?'] >= 0 ? _latinIndex['?'] : 0;
    }

    /// <summary>The largest atlas, for text drawn in the 3D scene at any size.</summary>
    public Font LargestAtlas => _atlases[^1];

    /// <summary>Loads <paramref name="path"/> at every size in <paramref name="sizes"/> (ascending); null when it cannot be read.</summary>
    public static FontFace? Load(string path, ReadOnlySpan<int> sizes, int[] codepoints)
    {
        var atlases = new Font[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            var font = Raylib.LoadFontEx(path, sizes[i], codepoints, codepoints.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                for (var j = 0; j < i; j++)
                    Raylib.UnloadFont(atlases[j]);
                return null;
            }
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            atlases[i] = font;
        }
        return new FontFace(atlases, ownsAtlases: true, spacing: 0f);
    }

    /// <summary>Raylib's built-in font: always there, pixel-sized, needs a little spacing between glyphs.</summary>
    public static FontFace BuiltIn() => new([Raylib.GetFontDefault()], ownsAtlases: false, spacing: 0.1f);

    /// <summary>Width of one line (no line breaks looked at) at <paramref name="size"/> pixels.</summary>
    public float LineWidth(ReadOnlySpan<char> line, float size)
    {
        var width = 0f;
        var count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            width += _advances[IndexOf(rune.Value)];
            count++;
        }
        return count == 0 ? 0f : (width + _spacing * (count - 1)) * size;
    }

    /// <summary>Width of the longest line and height of the block; lines split at '\n'.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var widest = 0f;
        var lines = 0;
        foreach (var line in new TextLines(text))
        {
            widest = MathF.Max(widest, LineWidth(line, size));
            lines++;
        }
        return new Vector2(widest, BlockHeight(lines, size));
    }

    public static float BlockHeight(int lines, float size) => size + (lines - 1) * LinePitch * size;

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void DrawLine(ReadOnlySpan<char> line, Vector2 topLeft, float size, Color color)
    {
        if (size <= 0f || color.A == 0)
            return;
        var atlas = AtlasFor(size);
        var scale = size / atlas.BaseSize;
        var pad = atlas.GlyphPadding;
        var x = topLeft.X;
        foreach (var rune in line.EnumerateRunes())
        {
            var i = IndexOf(rune.Value);
            if (rune.Value != ' ')
            {
                var glyph = atlas.Glyphs[i];
                var rec = atlas.Recs[i];
                var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var target = new Rectangle(
                    x + (glyph.OffsetX - pad) * scale,
                    topLeft.Y + (glyph.OffsetY - pad) * scale,
                    source.Width * scale,
                    source.Height * scale);
                Raylib.DrawTexturePro(atlas.Texture, source, target, Vector2.Zero, 0f, color);
            }
            x += (_advances[i] + _spacing) * size;
        }
    }

    private Font AtlasFor(float size)
    {
        foreach (var atlas in _atlases)
        {
            if (atlas.BaseSize >= size)
                return atlas;
        }
        return _atlases[^1];
    }

    private int IndexOf(int codepoint)
    {
        if (codepoint is >= 0 and < LatinRange)
        {
            var i = _latinIndex[codepoint];
            return i >= 0 ? i : _fallbackIndex;
        }
        return _otherIndex.TryGetValue(codepoint, out var index) ? index : _fallbackIndex;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (!_ownsAtlases)
            return;
        foreach (var atlas in _atlases)
            Raylib.UnloadFont(atlas);
    }
}
