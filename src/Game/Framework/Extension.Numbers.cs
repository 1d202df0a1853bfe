using System.Globalization;
using System.Numerics;
using System.Text;

public static partial class Extension
{
    /// <summary>A short money text in the current culture: "999", "1.5K", "2.5M".</summary>
    public static string FormatNumber(int num)
    {
        var culture = CultureInfo.CurrentCulture;
        if (num <= 999)
            return num.ToString("#,0", culture);
        if (num <= 999_999)
            return (num / 1000d).ToString("0.#", culture) + "K";
        return (num / 1_000_000d).ToString("0.#", culture) + "M";
    }

    /// <summary>
    /// Reads a number leniently: skips to the first digit, '-' or '.', then reads digits and at most one
    /// decimal point up to the first other character; a trailing 'K' or 'k' means thousands.
    /// With <paramref name="asInt"/> a decimal point after the first digit ends the number.
    /// </summary>
    public static float Parse(string text, bool asInt)
    {
        var collected = new StringBuilder();
        var minus = false;
        var thousands = false;
        var hasPoint = asInt;
        var last = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (last < 0)
            {
                if (char.IsAsciiDigit(c))
                    collected.Append(c);
                else if (c == '-')
                    minus = true;
                else if (c == '.')
                {
                    collected.Append(c);
                    hasPoint = true;
                }
                else
                    continue;
                last = i;
                continue;
            }
            if (i != last + 1)
                break;
            if (char.IsAsciiDigit(c))
                collected.Append(c);
            else if (c == '.' && !hasPoint)
            {
                collected.Append(c);
                hasPoint = true;
            }
            else
            {
                if ((c == 'K' || c == 'k') && (collected.Length == 0 || collected[^1] != '.'))
                    thousands = true;
                break;
            }
            last = i;
        }
        var value = float.Parse(collected.Length == 0 ? "0" : collected.ToString(), CultureInfo.CurrentCulture);
        if (minus)
            value = -value;
        if (thousands)
            value *= 1000f;
        return value;
    }

    /// <summary>Maps <paramref name="value"/> from [from1, to1] onto [from2, to2]; not clamped, no guard on an empty source span.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2)
        => (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    public static float Remap(int value, float from1, float to1, float from2, float to2)
        => Remap((float)value, from1, to1, from2, to2);

    public static Vector3 Remap(int value, int from1, int to1, Vector3 from2, Vector3 to2)
    {
        var t = (float)(value - from1) / (float)(to1 - from1);
        return from2 + t * (to2 - from2);
    }

    public static Vector3 Remap(float value, float from1, float to1, Vector3 from2, Vector3 to2)
    {
        var t = (value - from1) / (to1 - from1);
        return from2 + t * (to2 - from2);
    }

    /// <summary>Wraps an index into 0 … n − 1 for n &gt; 0 (−1 with n = 4 gives 3).</summary>
    public static int RepIdx(int idx, int n)
    {
        var r = Rep(idx, n);
        // The runtime saturates float-to-int casts; an unusable result is the smallest int instead.
        return float.IsFinite(r) ? (int)r : int.MinValue;
    }

    internal static float Rep(float f, float n)
    {
        if (n >= 0f)
        {
            var r = f - MathF.Floor(f / n) * n;
            return r < 0f ? 0f : r > n ? n : r;
        }
        var q = MathF.Floor(f / n) * n - f;
        return q >= 0f ? -MathF.Min(q, -n) : -0f;
    }

    /// <summary>A frame-rate independent smoothing factor: 1 − smoothing^dt.</summary>
    public static float Damp(float smoothing, float dt) => 1f - MathF.Pow(smoothing, dt);

    /// <summary>A layer index to its mask bit; −1 (no layer) gives 0.</summary>
    public static int ToMaskBit(int value) => value == -1 ? 0 : 1 << (value & 31);

    /// <summary>The text after the last <paramref name="substring"/>; the text unchanged when it is missing or first.</summary>
    public static string GetStringAfterChar(string? value, char substring)
    {
        if (string.IsNullOrWhiteSpace(value))
            return "";
        var index = value.LastIndexOf(substring);
        return index >= 1 ? value[(index + 1)..] : value;
    }

    /// <summary>The text from position <paramref name="indexAfter"/> + 1 on; unchanged for an index of 0 or less.</summary>
    public static string GetStringAfterChar(string? value, int indexAfter)
    {
        if (string.IsNullOrWhiteSpace(value))
            return "";
        return indexAfter <= 0 ? value : value[(indexAfter + 1)..];
    }

    /// <summary>Reads "(x, y, z)" or "x,y,z" with the current culture's number rules.</summary>
    public static Vector3 String2Vector3(string strVec)
    {
        if (strVec.StartsWith('(') && strVec.EndsWith(')'))
            strVec = strVec[1..^1];
        var parts = strVec.Split(',');
        var culture = CultureInfo.CurrentCulture;
        return new Vector3(float.Parse(parts[0], culture), float.Parse(parts[1], culture), float.Parse(parts[2], culture));
    }
}
