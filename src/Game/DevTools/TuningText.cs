using System.Globalization;
using System.Numerics;

/// <summary>
/// How the tuning panel reads and writes its texts: always in the invariant culture (a point as the
/// decimal mark), whatever the machine's language, so that a typed number means the same everywhere.
/// </summary>
public static class TuningText
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string Int(int value) => value.ToString(Invariant);

    public static string Float(float value) => value.ToString(Invariant);

    /// <summary>(x, y, z) with two decimals each.</summary>
    public static string Vector(Vector3 v) => string.Format(Invariant, "({0:F2}, {1:F2}, {2:F2})", v.X, v.Y, v.Z);

    public static bool TryInt(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, Invariant, out value);

    public static bool TryFloat(string text, out float value)
        => float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, Invariant, out value) && float.IsFinite(value);

    /// <summary>The brackets dropped, the rest split at commas, the first three pieces read; all or nothing.</summary>
    public static bool TryVector(string text, out Vector3 value)
    {
        value = default;
        if (text.Length < 2)
            return false;
        var pieces = text[1..^1].Split(',');
        if (pieces.Length < 3)
            return false;
        if (!Piece(pieces[0], out var x) || !Piece(pieces[1], out var y) || !Piece(pieces[2], out var z))
            return false;
        value = new Vector3(x, y, z);
        return true;
    }

    private static bool Piece(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, Invariant, out value) && float.IsFinite(value);
}
