/*
 * Stores arrays as one tagged text per name and reads them back. A writer gives SetArray its tag
 * and an element-to-text function; SetArray joins the elements with ArraySeperator and passes the
 * body to SetTagged, which also registers the name. On the way back, Parts splits the text, the
 * tag is checked, and GetScalarArray rebuilds one-piece elements while GetCompoundArray rebuilds
 * those made of several slots; dates have their own loop. A missing name or a different tag gives
 * the default, or an empty array when the default is null.
 */
using System.Numerics;
using System.Text;
using Color = Engine.Color;

namespace Vorlane;

public static partial class PrefsManager
{
    public static void SetBoolArray(string name, bool[] value) => SetArray(name, Prefs.EType.BoolArray, "BOA", value, static v => v ? "True" : "False");

    public static void SetByteArray(string name, byte[] value) => SetArray(name, Prefs.EType.ByteArray, "BYA", value, static v => v.ToString(Written));

    public static void SetIntArray(string name, int[] value) => SetArray(name, Prefs.EType.IntArray, "IA", value, IntText);

    public static void SetFloatArray(string name, float[] value) => SetArray(name, Prefs.EType.FloatArray, "FA", value, FloatText);

    /// <summary>
    /// A null element is written as an empty text, so the two read back alike. Nothing is escaped:
    /// an element must not contain ArraySeperator or SlotSeperator.
    /// </summary>
    public static void SetStringArray(string name, string?[] value) => SetArray(name, Prefs.EType.StringArray, "SA", value, static v => v ?? "");

    /// <summary>
    /// Join puts the slot marker between components, the same marker that follows the tag: (1, 2)
    /// and (3, 4) are stored as V2A|//|1|//|2|++|3|//|4.
    /// </summary>
    public static void SetVector2Array(string name, Vector2[] value) => SetArray(name, Prefs.EType.Vector2Array, "V2A", value, static v => Join(v.X, v.Y));

    public static void SetVector3Array(string name, Vector3[] value) => SetArray(name, Prefs.EType.Vector3Array, "V3A", value, static v => Join(v.X, v.Y, v.Z));

    public static void SetVector4Array(string name, Vector4[] value) => SetArray(name, Prefs.EType.Vector4Array, "V4A", value, static v => Join(v.X, v.Y, v.Z, v.W));

    public static void SetQuaternionArray(string name, Quaternion[] value) => SetArray(name, Prefs.EType.QuaternionArray, "QA", value, static v => Join(v.X, v.Y, v.Z, v.W));

    public static void SetColorArray(string name, Color[] value) => SetArray(name, Prefs.EType.ColorArray, "CA", value, static v => Join(v.R, v.G, v.B, v.A));

    public static void SetDateTimeArray(string name, DateTime[] value) => SetArray(name, Prefs.EType.DateTimeArray, "DTA", value, DateText);

    public static bool[] GetBoolArray(string name, bool[]? defaultValue) => GetScalarArray(name, "BOA", defaultValue, ReadBool, keepEmpty: false);

    public static byte[] GetByteArray(string name, byte[]? defaultValue) => GetScalarArray(name, "BYA", defaultValue, ReadByte, keepEmpty: false);

    public static int[] GetIntArray(string name, int[]? defaultValue) => GetScalarArray(name, "IA", defaultValue, ReadInt, keepEmpty: false);

    public static float[] GetFloatArray(string name, float[]? defaultValue) => GetScalarArray(name, "FA", defaultValue, ReadFloat, keepEmpty: false);

    /// <summary>Empty elements are kept, except leading ones, which the writer cannot mark.</summary>
    public static string[] GetStringArray(string name, string[]? defaultValue) => GetScalarArray(name, "SA", defaultValue, static s => s, keepEmpty: true);

    /// <summary>
    /// The lambda may index p[0] and p[1] unchecked, because GetCompoundArray throws on an element
    /// with fewer pieces than the size given here.
    /// </summary>
    public static Vector2[] GetVector2Array(string name, Vector2[]? defaultValue)
        => GetCompoundArray(name, "V2A", defaultValue, 2, static p => new Vector2(ReadFloat(p[0]), ReadFloat(p[1])));

    public static Vector3[] GetVector3Array(string name, Vector3[]? defaultValue)
        => GetCompoundArray(name, "V3A", defaultValue, 3, static p => new Vector3(ReadFloat(p[0]), ReadFloat(p[1]), ReadFloat(p[2])));

    public static Vector4[] GetVector4Array(string name, Vector4[]? defaultValue)
        => GetCompoundArray(name, "V4A", defaultValue, 4, static p => new Vector4(ReadFloat(p[0]), ReadFloat(p[1]), ReadFloat(p[2]), ReadFloat(p[3])));

    public static Quaternion[] GetQuaternionArray(string name, Quaternion[]? defaultValue)
        => GetCompoundArray(name, "QA", defaultValue, 4, static p => new Quaternion(ReadFloat(p[0]), ReadFloat(p[1]), ReadFloat(p[2]), ReadFloat(p[3])));

    public static Color[] GetColorArray(string name, Color[]? defaultValue)
        => GetCompoundArray(name, "CA", defaultValue, 4, static p => new Color(ReadFloat(p[0]), ReadFloat(p[1]), ReadFloat(p[2]), ReadFloat(p[3])));

    /// <summary>Elements that are no date keep the zero date.</summary>
    public static DateTime[] GetDateTimeArray(string name, DateTime[]? defaultValue)
    {
        var parts = Parts(name);
        if (parts.Length <= 1 || parts[0] != "DTA")
            return defaultValue ?? [];
        var pieces = parts[1].Split(ArraySeperator, StringSplitOptions.RemoveEmptyEntries);
        // One slot per piece, so a piece that is no date does not shift the ones after it.
        var dates = new DateTime[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (TryReadDate(pieces[i], out var date))
                dates[i] = date;
        }
        return dates;
    }

    private static void SetArray<T>(string name, Prefs.EType type, string tag, T[] value, Func<T, string> text)
    {
        // Checked before the store is touched, so a null array leaves the old value in place.
        ArgumentNullException.ThrowIfNull(value);
        var body = new StringBuilder();
        foreach (var element in value)
        {
            // The marker goes only after something was written, so leading empty texts leave no trace.
            if (body.Length > 0)
                body.Append(ArraySeperator);
            body.Append(text(element));
        }
        SetTagged(name, type, tag, body.ToString());
    }

    private static T[] GetScalarArray<T>(string name, string tag, T[]? defaultValue, Func<string, T> read, bool keepEmpty)
    {
        var parts = Parts(name);
        // Exactly the tag and one body. An empty array is stored as its tag and a marker, IA|//|,
        // which splits into the tag alone, so it reads back as the default.
        if (parts.Length != 2 || parts[0] != tag)
            return defaultValue ?? [];
        // With keepEmpty, "a", "", "b" is stored as a|++||++|b and comes back as three elements.
        // For numbers and booleans an empty piece could not be parsed, so it is dropped.
        var pieces = parts[1].Split(ArraySeperator, keepEmpty ? StringSplitOptions.None : StringSplitOptions.RemoveEmptyEntries);
        var values = new T[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
            values[i] = read(pieces[i]);
        return values;
    }

    private static T[] GetCompoundArray<T>(string name, string tag, T[]? defaultValue, int size, Func<string[], T> read)
    {
        var parts = Parts(name);
        if (parts.Length <= 1 || parts[0] != tag)
            return defaultValue ?? [];
        // Parts has cut inside the elements too: V2A|//|1|//|2|++|3|//|4 arrives as V2A, 1,
        // 2|++|3, 4. Joining from index 1 restores the body, which then splits properly into
        // 1|//|2 and 3|//|4.
        var elements = string.Join(SlotSeperator, parts, 1, parts.Length - 1).Split(ArraySeperator, StringSplitOptions.RemoveEmptyEntries);
        var values = new T[elements.Length];
        for (var i = 0; i < elements.Length; i++)
        {
            var pieces = elements[i].Split(SlotSeperator, StringSplitOptions.RemoveEmptyEntries);
            // Too few pieces abort the whole read instead of giving the default; surplus pieces
            // are ignored.
            if (pieces.Length < size)
                throw new FormatException($"Element {i} of '{name}' has {pieces.Length} parts, {size} needed.");
            values[i] = read(pieces);
        }
        return values;
    }
}
