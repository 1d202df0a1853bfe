/*
 * Stores and reads values whose type is known only at run time, by switching on an EType to the
 * typed setters and getters. Set takes the type from its caller, while Get looks it up in the
 * registry through GetPrefType. The registry keeps the first type a name was given, so a name
 * should go through DeleteKey before it is reused for another type; otherwise Get reads it as the
 * old one.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;
using Color = Engine.Color;

namespace Vorlane;

public static partial class PrefsManager
{
    /// <summary>
    /// Stores a value of any known type. Scalars go through their text form in the current culture
    /// (false or 0 when it does not parse); arrays are copied element-wise, a null element becoming the
    /// type's empty value. <see cref="Prefs.EType.Null"/> stores nothing.
    /// </summary>
    public static void Set(string name, Prefs.EType type, object value)
    {
        // Without this check the scalar cases would turn null into false, 0 or an empty text and
        // store that.
        ArgumentNullException.ThrowIfNull(value);
        // Going through text lets the boxed type differ from the stored one: a boxed int 5 can be
        // saved as Float, or the text "5" as Int. Writing and parsing use the same culture, so the
        // decimal mark matches.
        var text = Convert.ToString(value, Culture) ?? "";
        switch (type)
        {
            case Prefs.EType.Bool: SetBool(name, bool.TryParse(text, out var b) && b); break;
            // Out of range counts as not parsed: 300 is stored as 0, not wrapped to 44.
            case Prefs.EType.Byte: SetByte(name, byte.TryParse(text, NumberStyles.Integer, Culture, out var by) ? by : (byte)0); break;
            // Fractions are not rounded: 2.5 does not parse as an integer and is stored as 0.
            case Prefs.EType.Int: SetInt(name, int.TryParse(text, NumberStyles.Integer, Culture, out var i) ? i : 0); break;
            case Prefs.EType.Float: SetFloat(name, float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, Culture, out var f) ? f : 0f); break;
            case Prefs.EType.String: SetString(name, text); break;
            // From here to KeyCode the value is unboxed directly, so a value of an unrelated type
            // throws an InvalidCastException before anything is written.
            case Prefs.EType.Vector2: SetVector2(name, (Vector2)value); break;
            case Prefs.EType.Vector3: SetVector3(name, (Vector3)value); break;
            case Prefs.EType.Vector4: SetVector4(name, (Vector4)value); break;
            case Prefs.EType.Quaternion: SetQuaternion(name, (Quaternion)value); break;
            case Prefs.EType.Color: SetColor(name, (Color)value); break;
            case Prefs.EType.DateTime: SetDateTime(name, (DateTime)value); break;
            case Prefs.EType.KeyCode: SetKeyCode(name, (Key)value); break;
            // The array cases need a real array; a List, for example, fails the cast in Elements.
            case Prefs.EType.BoolArray: SetBoolArray(name, Elements(value, false)); break;
            case Prefs.EType.ByteArray: SetByteArray(name, Elements(value, (byte)0)); break;
            case Prefs.EType.IntArray: SetIntArray(name, Elements(value, 0)); break;
            case Prefs.EType.FloatArray: SetFloatArray(name, Elements(value, 0f)); break;
            case Prefs.EType.StringArray: SetStringArray(name, Elements(value, "")); break;
            case Prefs.EType.Vector2Array: SetVector2Array(name, Elements(value, Vector2.Zero)); break;
            case Prefs.EType.Vector3Array: SetVector3Array(name, Elements(value, Vector3.Zero)); break;
            case Prefs.EType.Vector4Array: SetVector4Array(name, Elements(value, Vector4.Zero)); break;
            // The empty value here is the all-zero quaternion, not the identity rotation.
            case Prefs.EType.QuaternionArray: SetQuaternionArray(name, Elements(value, default(Quaternion))); break;
            case Prefs.EType.ColorArray: SetColorArray(name, Elements(value, default(Color))); break;
            case Prefs.EType.DateTimeArray: SetDateTimeArray(name, Elements(value, default(DateTime))); break;
            case Prefs.EType.KeyCodeArray: SetKeyCodeArray(name, Elements(value, Key.None)); break;
        }
    }

    /// <summary>The value of the type registered for <paramref name="name"/>, read with a zero default; null when unregistered.</summary>
    public static object? Get(string name) => GetPrefType(name) switch
    {
        Prefs.EType.Bool => GetBool(name, false),
        Prefs.EType.Byte => GetByte(name, 0),
        Prefs.EType.Int => GetInt(name, 0),
        Prefs.EType.Float => GetFloat(name, 0f),
        Prefs.EType.String => GetString(name, ""),
        Prefs.EType.Vector2 => GetVector2(name, Vector2.Zero),
        Prefs.EType.Vector3 => GetVector3(name, Vector3.Zero),
        Prefs.EType.Vector4 => GetVector4(name, Vector4.Zero),
        Prefs.EType.Quaternion => GetQuaternion(name, default),
        Prefs.EType.Color => GetColor(name, default),
        Prefs.EType.DateTime => GetDateTime(name, default),
        Prefs.EType.KeyCode => GetKeyCode(name, Key.None),
        Prefs.EType.BoolArray => GetBoolArray(name, []),
        Prefs.EType.ByteArray => GetByteArray(name, []),
        Prefs.EType.IntArray => GetIntArray(name, []),
        Prefs.EType.FloatArray => GetFloatArray(name, []),
        Prefs.EType.StringArray => GetStringArray(name, []),
        Prefs.EType.Vector2Array => GetVector2Array(name, []),
        Prefs.EType.Vector3Array => GetVector3Array(name, []),
        Prefs.EType.Vector4Array => GetVector4Array(name, []),
        Prefs.EType.QuaternionArray => GetQuaternionArray(name, []),
        Prefs.EType.ColorArray => GetColorArray(name, []),
        Prefs.EType.DateTimeArray => GetDateTimeArray(name, []),
        Prefs.EType.KeyCodeArray => GetKeyCodeArray(name, []),
        _ => null,
    };

    /// <summary>
    /// Copies into a new array, leaving the caller's untouched. Reading through Array.GetValue
    /// accepts arrays that can hold null, such as object[] or int?[]: { 1, null, 3 } with empty 0
    /// becomes { 1, 0, 3 }. Elements are cast, not converted, so a long[] passed as IntArray
    /// throws.
    /// </summary>
    private static T[] Elements<T>(object value, T empty)
    {
        var source = (Array)value;
        var result = new T[source.Length];
        for (var i = 0; i < source.Length; i++)
            result[i] = source.GetValue(i) is { } element ? (T)element : empty;
        return result;
    }
}
