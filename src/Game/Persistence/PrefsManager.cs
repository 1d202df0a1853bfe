using System.Globalization;
using Engine.Storage;

namespace Vorlane;

/// <summary>
/// The typed layer over the preference store. Booleans, bytes, integers, floats and texts use the
/// store's own slots; other values are tagged texts. Every write also registers the value's name and
/// type under <see cref="PlayerPrefsKeyName"/>; readers never consult the registry. Numbers and dates
/// in texts are written in the invariant culture, so a save reads back the same under any culture;
/// a text that is not in that form (saved before) is read in the current culture.
/// </summary>
public static partial class PrefsManager
{
    public const string PlayerPrefsKeyName = "VorlaneFrameworkPlayerPrefsKeys";
    public const string NamesSeperator = "|**|";
    public const string TypeSeperator = "|::|";
    public const string SlotSeperator = "|//|";
    public const string ArraySeperator = "|++|";

    private static readonly Dictionary<string, Prefs.EType> TypeWords = BuildTypeWords();

    public static string[] GetRawNames()
        => Preferences.GetString(PlayerPrefsKeyName, "").Split(NamesSeperator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The registered names in registry order.</summary>
    public static string[] GetNames()
    {
        var names = new List<string>();
        foreach (var entry in GetRawNames())
        {
            var pieces = entry.Split(TypeSeperator, StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length > 0)
                names.Add(pieces[0]);
        }
        return [.. names];
    }

    public static Prefs.EType GetPrefType(string name)
    {
        foreach (var entry in GetRawNames())
        {
            var pieces = entry.Split(TypeSeperator, StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length < 2 || pieces[0] != name)
                continue;
            return TypeWords.TryGetValue(pieces[1], out var type) ? type : Prefs.EType.Null;
        }
        return Prefs.EType.Null;
    }

    /// <summary>Registers <paramref name="name"/> with its type unless it is empty or already listed (its first type stays).</summary>
    public static void AddName(string name, Prefs.EType type)
    {
        if (name.Length == 0 || NameExists(name))
            return;
        var registry = Preferences.GetString(PlayerPrefsKeyName, "");
        if (registry.Length > 0)
            registry += NamesSeperator;
        Preferences.SetString(PlayerPrefsKeyName, registry + name + TypeSeperator + type);
    }

    public static void DeleteKey(string name)
    {
        Preferences.DeleteKey(name);
        DeleteName(name);
    }

    /// <summary>Empties the whole preference store, values of the plain savers included.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    public static void SetInt(string name, int value)
    {
        Preferences.SetInt(name, value);
        AddName(name, Prefs.EType.Int);
    }

    public static void SetFloat(string name, float value)
    {
        Preferences.SetFloat(name, value);
        AddName(name, Prefs.EType.Float);
    }

    public static void SetString(string name, string value)
    {
        Preferences.SetString(name, value);
        AddName(name, Prefs.EType.String);
    }

    public static void SetByte(string name, byte value)
    {
        Preferences.SetInt(name, value);
        AddName(name, Prefs.EType.Byte);
    }

    public static void SetBool(string name, bool value)
    {
        Preferences.SetInt(name, value ? 1 : 0);
        AddName(name, Prefs.EType.Bool);
    }

    public static int GetInt(string name, int defaultValue) => Preferences.GetInt(name, defaultValue);

    public static float GetFloat(string name, float defaultValue) => Preferences.GetFloat(name, defaultValue);

    public static string GetString(string name, string defaultValue) => Preferences.GetString(name, defaultValue);

    public static byte GetByte(string name, byte defaultValue) => unchecked((byte)Preferences.GetInt(name, defaultValue));

    /// <summary>True exactly when the stored integer is 1 (a stored 2 reads as false).</summary>
    public static bool GetBool(string name, bool defaultValue) => Preferences.GetInt(name, defaultValue ? 1 : 0) == 1;

    private static bool NameExists(string name) => Array.IndexOf(GetNames(), name) >= 0;

    private static void DeleteName(string name)
    {
        var kept = new List<string>();
        foreach (var entry in GetRawNames())
        {
            var pieces = entry.Split(TypeSeperator, StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length == 0 || pieces[0] != name)
                kept.Add(entry);
        }
        Preferences.SetString(PlayerPrefsKeyName, string.Join(NamesSeperator, kept));
    }

    private static Dictionary<string, Prefs.EType> BuildTypeWords()
    {
        var words = new Dictionary<string, Prefs.EType>(StringComparer.Ordinal);
        foreach (var type in Enum.GetValues<Prefs.EType>())
        {
            if (type != Prefs.EType.Null)
                words[type.ToString()] = type;
        }
        return words;
    }

    // Year first, so no culture's older text can be mistaken for it with day and month swapped.
    private const string WrittenDate = "yyyy-MM-dd HH:mm:ss";

    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    private static CultureInfo Written => CultureInfo.InvariantCulture;
}
