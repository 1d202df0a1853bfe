/*
 * Stores vectors, quaternions, colours, dates and key codes as tagged texts, and holds the text
 * helpers that the array methods share. Setters format their parts and pass them to SetTagged,
 * which writes the text and registers the name; getters split it with Parts and check tag and part
 * count before parsing. A missing name, wrong tag or wrong count gives the caller's default, but a
 * number that cannot be parsed throws. The Read helpers try the invariant form first and the
 * current culture second.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Storage;
using Color = Engine.Color;

namespace Vorlane;

public static partial class PrefsManager
{
    public static void SetVector2(string name, Vector2 value) => SetVector2(name, value.X, value.Y);

    /// <summary>
    /// For example, (1.5, 2) is stored as V2|//|1.5|//|2.
    /// </summary>
    public static void SetVector2(string name, float x, float y) => SetTagged(name, Prefs.EType.Vector2, "V2", Join(x, y));

    public static void SetVector3(string name, Vector3 value) => SetVector3(name, value.X, value.Y, value.Z);

    public static void SetVector3(string name, float x, float y, float z) => SetTagged(name, Prefs.EType.Vector3, "V3", Join(x, y, z));

    public static void SetVector4(string name, Vector4 value) => SetVector4(name, value.X, value.Y, value.Z, value.W);

    public static void SetVector4(string name, float x, float y, float z, float w) => SetTagged(name, Prefs.EType.Vector4, "V4", Join(x, y, z, w));

    public static void SetQuaternion(string name, Quaternion value) => SetQuaternion(name, value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Laid out like a Vector4 or a colour; the tag alone keeps the three from being read as one
    /// another.
    /// </summary>
    public static void SetQuaternion(string name, float x, float y, float z, float w) => SetTagged(name, Prefs.EType.Quaternion, "Q", Join(x, y, z, w));

    public static void SetColor(string name, Color value) => SetColor(name, value.R, value.G, value.B, value.A);

    public static void SetColor(string name, float r, float g, float b, float a) => SetTagged(name, Prefs.EType.Color, "C", Join(r, g, b, a));

    public static void SetDateTime(string name, DateTime value) => SetTagged(name, Prefs.EType.DateTime, "DT", DateText(value));

    /// <summary>Stores the key's integer value.</summary>
    public static void SetKeyCode(string name, Key value) => SetTagged(name, Prefs.EType.KeyCode, "K", IntText((int)value));

    public static Vector2 GetVector2(string name, Vector2 defaultValue)
    {
        var parts = Parts(name);
        // The tag and two components make three parts. An absent name reads as an empty text,
        // which has no parts, so the length test also guards parts[0].
        return parts.Length == 3 && parts[0] == "V2" ? new Vector2(ReadFloat(parts[1]), ReadFloat(parts[2])) : defaultValue;
    }

    public static Vector3 GetVector3(string name, Vector3 defaultValue)
    {
        var parts = Parts(name);
        return parts.Length == 4 && parts[0] == "V3" ? new Vector3(ReadFloat(parts[1]), ReadFloat(parts[2]), ReadFloat(parts[3])) : defaultValue;
    }

    public static Vector4 GetVector4(string name, Vector4 defaultValue)
        => ReadFour(name, "V4", out var f) ? new Vector4(f.X, f.Y, f.Z, f.W) : defaultValue;

    public static Quaternion GetQuaternion(string name, Quaternion defaultValue)
        => ReadFour(name, "Q", out var f) ? new Quaternion(f.X, f.Y, f.Z, f.W) : defaultValue;

    public static Color GetColor(string name, Color defaultValue)
        => ReadFour(name, "C", out var f) ? new Color(f.X, f.Y, f.Z, f.W) : defaultValue;

    public static Key GetKeyCode(string name, Key defaultValue)
    {
        var parts = Parts(name);
        // The cast does not check that the number names a key.
        return parts.Length == 2 && parts[0] == "K" ? (Key)ReadInt(parts[1]) : defaultValue;
    }

    /// <summary>A text that is no date (in the written form or the current culture) reads as the default.</summary>
    public static DateTime GetDateTime(string name, DateTime defaultValue)
    {
        var parts = Parts(name);
        // Parts after the second are ignored, unlike in the getters that demand an exact count.
        return parts.Length >= 2 && parts[0] == "DT" && TryReadDate(parts[1], out var date) ? date : defaultValue;
    }

    /// <summary>
    /// Shared by the four-component getters; the Vector4 is just a carrier for the numbers,
    /// whatever type the caller builds from them.
    /// </summary>
    private static bool ReadFour(string name, string tag, out Vector4 values)
    {
        var parts = Parts(name);
        if (parts.Length != 5 || parts[0] != tag)
        {
            values = default;
            return false;
        }
        // ReadFloat's first try allows no thousands marks, so an older "1,5" is not taken for 15;
        // it falls through to the current culture, which gives 1.5 where the comma is the decimal
        // mark.
        values = new Vector4(ReadFloat(parts[1]), ReadFloat(parts[2]), ReadFloat(parts[3]), ReadFloat(parts[4]));
        return true;
    }

    private static void SetTagged(string name, Prefs.EType type, string tag, string body)
    {
        // The tag goes first so that a getter of another type can reject the text. An empty body
        // leaves just the tag and a marker.
        Preferences.SetString(name, tag + SlotSeperator + body);
        // AddName leaves a listed name as it is, so writing another type replaces the text but not
        // the registered type.
        AddName(name, type);
    }

    /// <summary>The stored text split at the slot marker, empty pieces dropped; the first piece is the tag.</summary>
    private static string[] Parts(string name)
        => Preferences.GetString(name, "").Split(SlotSeperator, StringSplitOptions.RemoveEmptyEntries);

    private static string Join(params float[] values)
    {
        var texts = new string[values.Length];
        for (var i = 0; i < values.Length; i++)
            texts[i] = FloatText(values[i]);
        return string.Join(SlotSeperator, texts);
    }

    // Seven significant digits, like the store's other float texts: not always bit-exact on the way back.
    private static string FloatText(float value) => value.ToString("G7", Written);

    private static string IntText(int value) => value.ToString(Written);

    /// <summary>
    /// Fractions of a second and the DateTimeKind are not written; a date read back in this form
    /// has Kind Unspecified.
    /// </summary>
    private static string DateText(DateTime value) => value.ToString(WrittenDate, Written);

    // Texts saved before numbers were written invariantly are in the culture of their day: the current one is the best guess.
    private static float ReadFloat(string text)
        => float.TryParse(text, NumberStyles.Float, Written, out var value)
            ? value
            : float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, Culture);

    /// <summary>
    /// When both tries fail, int.Parse throws: FormatException for text that is no number,
    /// OverflowException for one too large.
    /// </summary>
    private static int ReadInt(string text)
        => int.TryParse(text, NumberStyles.Integer, Written, out var value) ? value : int.Parse(text, NumberStyles.Integer, Culture);

    /// <summary>
    /// Numbers outside 0 to 255, such as 300, throw an OverflowException instead of wrapping as
    /// GetByte does.
    /// </summary>
    private static byte ReadByte(string text)
        => byte.TryParse(text, NumberStyles.Integer, Written, out var value) ? value : byte.Parse(text, NumberStyles.Integer, Culture);

    /// <summary>
    /// For array elements, which are stored as words; a single boolean is stored as the integer 1
    /// or 0.
    /// </summary>
    private static bool ReadBool(string text) => bool.Parse(text);

    /// <summary>
    /// The written form is tried first, so the current culture has no say in how it is read. If
    /// both tries fail, date is left at DateTime.MinValue.
    /// </summary>
    private static bool TryReadDate(string text, out DateTime date)
        => DateTime.TryParseExact(text, WrittenDate, Written, DateTimeStyles.None, out date)
            || DateTime.TryParse(text, Culture, DateTimeStyles.None, out date);
}
