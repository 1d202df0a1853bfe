/*
 * Pins down the texts that PrefsManager writes into Preferences and the registry of names and
 * types it keeps beside them. Tests write through one of the two classes and often read through
 * the other, so the exact stored form is checked as well as the decoded value. Composite and array
 * texts begin with a type tag followed by "|//|", and "|++|" separates array elements. The
 * registry joins a name to its type with "|::|" and entries with "|**|". A TestHost has to be open
 * before any access, and its optional argument selects the culture the test starts in.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;
using Engine.Storage;
using Vorlane;

namespace Game.Tests;

public class PrefsManagerTests
{
    /// <summary>
    /// Reads the raw registry text past PrefsManager, so that a parsing error in GetNames cannot
    /// hide a writing error. A missing registry reads as an empty text.
    /// </summary>
    private static string Registry => Preferences.GetString(PrefsManager.PlayerPrefsKeyName, "");

    [Fact]
    public void TheRegistryListsEachNameOnceWithItsFirstType()
    {
        using var t = new TestHost();

        PrefsManager.SetInt("LevelProgressSaved", 3);
        Assert.Equal("LevelProgressSaved|::|Int", Registry);
        PrefsManager.SetBool("0_Ended", true);
        // The name is already registered as Int, so this stores true as the integer 1 and leaves
        // the entry alone.
        PrefsManager.SetBool("LevelProgressSaved", true);

        // The value follows the last write; the entry keeps the first type.
        Assert.Equal(1, Preferences.GetInt("LevelProgressSaved"));
        Assert.Equal("LevelProgressSaved|::|Int|**|0_Ended|::|Bool", Registry);
        Assert.Equal(["LevelProgressSaved", "0_Ended"], PrefsManager.GetNames());
        Assert.Equal(Prefs.EType.Int, PrefsManager.GetPrefType("LevelProgressSaved"));
        // An unknown name yields EType.Null and a null value instead of an exception.
        Assert.Equal(Prefs.EType.Null, PrefsManager.GetPrefType("missing"));
        Assert.Null(PrefsManager.Get("missing"));
    }

    [Fact]
    public void DeleteKeyRemovesTheValueAndItsEntry()
    {
        using var t = new TestHost();
        PrefsManager.SetInt("LevelProgressSaved", 3);
        PrefsManager.SetBool("0_Ended", true);

        PrefsManager.DeleteKey("0_Ended");
        Assert.False(Preferences.HasKey("0_Ended"));
        Assert.Equal("LevelProgressSaved|::|Int", Registry);
        // Deleting a name that was never stored must not disturb the remaining entries.
        PrefsManager.DeleteKey("never");
        Assert.Equal("LevelProgressSaved|::|Int", Registry);
    }

    [Fact]
    public void ScalarEdgeCases()
    {
        using var t = new TestHost();
        // These two go straight to Preferences because they hold integers that a bool or a byte
        // cannot represent.
        Preferences.SetInt("two", 2);
        Preferences.SetInt("wide", 0x1FF);
        // A value can be stored under an empty name, but GetNames leaves that name out. A name
        // that contains the registry's own separator is listed only up to it, so "a|::|b" appears
        // as "a".
        PrefsManager.SetInt("", 5);
        PrefsManager.SetString("a|::|b", "x");

        Assert.True(PrefsManager.GetBool("absent", true));
        // A stored 2 is not true, and because the key exists the default of true is not used
        // either.
        Assert.False(PrefsManager.GetBool("two", true));
        Assert.Equal(0xFF, PrefsManager.GetByte("wide", 0));
        Assert.Equal(5, Preferences.GetInt(""));
        Assert.Equal(["a"], PrefsManager.GetNames());
    }

    [Fact]
    public void ThePlainSaversDoNotRegister()
    {
        using var t = new TestHost();

        // Writing through PlayerData bypasses the registry, so names stored this way cannot be
        // found with GetNames.
        PlayerData.intData["money", 0] = 10;

        Assert.Empty(PrefsManager.GetNames());
    }

    /// <summary>
    /// German writes 0.5 as "0,5", so the identical expected text in both rows shows that the
    /// current culture plays no part in writing. Components are split by "|//|" and whole vectors
    /// by "|++|".
    /// </summary>
    [Theory]
    [InlineData("en-US", "V3A|//|1|//|2|//|3|++|0.5|//|0|//|-1|++|4|//|5|//|6")]
    [InlineData("de-DE", "V3A|//|1|//|2|//|3|++|0.5|//|0|//|-1|++|4|//|5|//|6")]
    public void VectorArraysAreTaggedTextsInTheInvariantCulture(string culture, string expected)
    {
        using var t = new TestHost(culture);
        Vector3[] value = [new(1, 2, 3), new(0.5f, 0, -1), new(4, 5, 6)];

        PrefsManager.SetVector3Array("pos", value);

        Assert.Equal(expected, Preferences.GetString("pos"));
        Assert.Equal(value, PrefsManager.GetVector3Array("pos", null));
        Assert.Equal(Prefs.EType.Vector3Array, PrefsManager.GetPrefType("pos"));
    }

    /// <summary>
    /// The pairs cross cultures with different decimal signs and date orders. Swedish is included
    /// because its culture data may use a minus sign other than the ASCII hyphen, which the
    /// negative numbers below would expose.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "de-DE")]
    [InlineData("en-US", "fr-FR")]
    [InlineData("fr-FR", "en-US")]
    [InlineData("fr-FR", "de-DE")]
    [InlineData("sv-SE", "en-US")]
    [InlineData("en-US", "sv-SE")]
    public void TextsSavedUnderOneCultureReadBackTheSameUnderAnother(string writer, string reader)
    {
        using var t = new TestHost(writer);
        var date = new DateTime(2024, 3, 9, 14, 5, 6);
        PrefsManager.SetVector3("v", 1.5f, -2.25f, 1000.5f);
        PrefsManager.SetFloatArray("f", [-0.125f, 1e-5f]);
        PrefsManager.SetIntArray("i", [-7, 12345]);
        PrefsManager.SetDateTime("d", date);

        // Switching between writing and reading is the point of the test: a getter that relied on
        // the current culture alone would misread the numbers or the date.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(reader);

        Assert.Equal(new Vector3(1.5f, -2.25f, 1000.5f), PrefsManager.GetVector3("v", default));
        Assert.Equal([-0.125f, 1e-5f], PrefsManager.GetFloatArray("f", null));
        Assert.Equal([-7, 12345], PrefsManager.GetIntArray("i", null));
        Assert.Equal(date, PrefsManager.GetDateTime("d", default));
    }

    /// <summary>
    /// These texts are in each culture's own form, so the getters must accept that form besides the
    /// invariant one. The French date is the delicate case: "09/03/2024" must give 9 March, while
    /// an invariant reading would give 3 September.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "V3|//|1,5|//|-2,25|//|1000,5", "DT|//|09.03.2024 14:05:06")]
    [InlineData("fr-FR", "V3|//|1,5|//|-2,25|//|1000,5", "DT|//|09/03/2024 14:05:06")]
    [InlineData("en-US", "V3|//|1.5|//|-2.25|//|1000.5", "DT|//|3/9/2024 2:05:06 PM")]
    public void TextsSavedEarlierInTheCurrentCultureStillLoad(string culture, string vector, string date)
    {
        using var t = new TestHost(culture);
        Preferences.SetString("v", vector);
        Preferences.SetString("d", date);

        Assert.Equal(new Vector3(1.5f, -2.25f, 1000.5f), PrefsManager.GetVector3("v", default));
        Assert.Equal(new DateTime(2024, 3, 9, 14, 5, 6), PrefsManager.GetDateTime("d", default));
    }

    /// <summary>
    /// Rounding to seven digits turns 123.456789 into "123.4568", and 12345678 loses its last
    /// digit. Small values switch to an exponent between 0.0001 and 0.00001. Floats needing more
    /// digits therefore do not come back exactly, and comparisons after a reload need a tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(2f, "2")]
    [InlineData(123.456789f, "123.4568")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(12345678f, "1.234568E+07")]
    public void FloatsKeepSevenSignificantDigits(float value, string text)
    {
        using var t = new TestHost();

        PrefsManager.SetFloatArray("f", [value]);

        Assert.Equal("FA|//|" + text, Preferences.GetString("f"));
    }

    [Fact]
    public void SingleValuesRoundTrip()
    {
        using var t = new TestHost();
        var date = new DateTime(2024, 3, 9, 14, 5, 6);

        PrefsManager.SetVector2("v2", 1, 2);
        PrefsManager.SetQuaternion("q", new Quaternion(0, 0.5f, 0, 1));
        PrefsManager.SetColor("c", new Engine.Color(1, 0.5f, 0, 1));
        PrefsManager.SetDateTime("d", date);

        Assert.Equal("V2|//|1|//|2", Preferences.GetString("v2"));
        Assert.Equal(new Quaternion(0, 0.5f, 0, 1), PrefsManager.GetQuaternion("q", default));
        Assert.Equal(new Engine.Color(1, 0.5f, 0, 1), PrefsManager.GetColor("c", default));
        Assert.Equal(date, PrefsManager.GetDateTime("d", default));
        // The key holds a text tagged V2, so a Vector3 read rejects it and returns the default
        // instead of filling in a third component.
        Assert.Equal(new Vector3(7, 7, 7), PrefsManager.GetVector3("v2", new Vector3(7)));
    }

    /// <summary>
    /// Each row gives the array, its stored text and the array read back, where null stands for the
    /// caller's default. Nulls and empties at the front vanish, since a separator is written only
    /// after some text. Separators inside elements are not escaped: "x|++|y" comes back as two
    /// elements, and "x|//|y" makes the whole text read as the default.
    /// </summary>
    public static TheoryData<string?[], string, string[]?> StringArrays => new()
    {
        { ["", "a"], "SA|//|a", ["a"] },
        { ["a", "", "b"], "SA|//|a|++||++|b", ["a", "", "b"] },
        { ["a", ""], "SA|//|a|++|", ["a", ""] },
        { [null, ""], "SA|//|", null },
        { ["x|//|y"], "SA|//|x|//|y", null },
        { ["x|++|y"], "SA|//|x|++|y", ["x", "y"] },
    };

    [Theory]
    [MemberData(nameof(StringArrays))]
    public void StringArraysKeepInnerEmptiesButNotLeadingOnes(string?[] value, string stored, string[]? readBack)
    {
        using var t = new TestHost();
        string[] fallback = ["default"];

        PrefsManager.SetStringArray("s", value);

        Assert.Equal(stored, Preferences.GetString("s"));
        Assert.Equal(readBack ?? fallback, PrefsManager.GetStringArray("s", fallback));
    }

    [Fact]
    public void AnEmptyArrayReadsAsTheDefaultOrANewEmptyOne()
    {
        using var t = new TestHost();

        // An empty array leaves just the tag and its separator, which reads the same as having no
        // elements: the caller's default wins, and a null default becomes an empty array, not
        // null.
        PrefsManager.SetIntArray("ints", []);

        Assert.Equal("IA|//|", Preferences.GetString("ints"));
        Assert.Equal([9], PrefsManager.GetIntArray("ints", [9]));
        Assert.Empty(PrefsManager.GetIntArray("ints", null));
        Assert.Throws<ArgumentNullException>("value", () => PrefsManager.SetBoolArray("b", null!));
    }

    /// <summary>
    /// The second row holds an integer array whose 1 and 0 could pass for booleans, yet the tag
    /// decides. The fallback has three elements, so it cannot be confused with the two stored ones.
    /// </summary>
    [Theory]
    [InlineData("BOA|//|true|++|FALSE", true)]
    [InlineData("IA|//|1|++|0", false)]
    public void BooleanArraysReadAnyLetterCaseAndOnlyTheirOwnTag(string stored, bool readsStored)
    {
        using var t = new TestHost();
        Preferences.SetString("b", stored);
        bool[] fallback = [false, false, false];

        Assert.Equal(readsStored ? [true, false] : fallback, PrefsManager.GetBoolArray("b", fallback));
    }

    /// <summary>
    /// The tag is right in each row but the content is not, and that throws, whereas a wrong tag
    /// gives the default. "V3A|//|1|//|2" lacks a third component, and 99999999999 exceeds the int
    /// maximum of 2147483647. The reads are delegates because the test must store the text under
    /// "bad" first.
    /// </summary>
    public static TheoryData<string, Action, Type> DamagedTexts => new()
    {
        { "V3|//|1|//|x|//|3", () => PrefsManager.GetVector3("bad", default), typeof(FormatException) },
        { "V3A|//|1|//|2", () => PrefsManager.GetVector3Array("bad", null), typeof(FormatException) },
        { "BOA|//|yes", () => PrefsManager.GetBoolArray("bad", null), typeof(FormatException) },
        { "IA|//|99999999999", () => PrefsManager.GetIntArray("bad", null), typeof(OverflowException) },
        { "K|//|x", () => PrefsManager.GetKeyCode("bad", Key.None), typeof(FormatException) },
        { "KA|//|65|++|x", () => PrefsManager.GetKeyCodeArray("bad", null), typeof(FormatException) },
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void DamagedNumbersRaiseReadErrors(string stored, Action read, Type error)
    {
        using var t = new TestHost();
        Preferences.SetString("bad", stored);

        Assert.Throws(error, read);
    }

    /// <summary>
    /// Dates differ from numbers here: an unreadable one does not throw. A single date gives the
    /// caller's fallback, while in an array only the bad element becomes default(DateTime) and its
    /// neighbours survive.
    /// </summary>
    [Fact]
    public void DatesThatDoNotParseFallBack()
    {
        using var t = new TestHost();
        var fallback = new DateTime(2000, 1, 1);
        Preferences.SetString("d", "DT|//|not a date");
        Preferences.SetString("ds", "DTA|//|3/4/2024 1:02:03 PM|++|nope");

        Assert.Equal(fallback, PrefsManager.GetDateTime("d", fallback));
        Assert.Equal([new DateTime(2024, 3, 4, 13, 2, 3), default], PrefsManager.GetDateTimeArray("ds", null));
    }

    /// <summary>
    /// Set picks the writer from the type it is passed, and Get picks the reader from the type in
    /// the registry, so callers need not know the type when reading.
    /// </summary>
    [Fact]
    public void BoxedAccessGoesThroughTheRegisteredType()
    {
        using var t = new TestHost("de-DE");

        PrefsManager.Set("f", Prefs.EType.Float, 2.5f);
        // A boxed integer is not a boxed bool, so this 1 is stored as false.
        PrefsManager.Set("flag", Prefs.EType.Bool, 1);
        // The null element becomes the element type's default, 0, and keeps its place in the
        // array.
        PrefsManager.Set("ints", Prefs.EType.IntArray, new object?[] { 4, null });
        // EType.Null has no writer, so nothing is stored under the name.
        PrefsManager.Set("nothing", Prefs.EType.Null, 1);

        Assert.Equal(2.5f, PrefsManager.Get("f"));
        Assert.Equal(false, PrefsManager.Get("flag"));
        Assert.Equal(new[] { 4, 0 }, PrefsManager.Get("ints"));
        Assert.False(Preferences.HasKey("nothing"));
        Assert.Throws<ArgumentNullException>("value", () => PrefsManager.Set("x", Prefs.EType.Int, null!));
    }

    /// <summary>
    /// The integer behind each Key is the saved format, so renumbering the enum would change the
    /// meaning of keys already stored.
    /// </summary>
    [Fact]
    public void KeyCodesAreStoredAsTheirIntegers()
    {
        using var t = new TestHost("de-DE");

        PrefsManager.SetKeyCode("k", Key.F9);
        PrefsManager.SetKeyCodeArray("ks", [Key.A, Key.Space, Key.Up]);
        PrefsManager.Set("boxed", Prefs.EType.KeyCode, Key.Escape);
        PrefsManager.Set("boxedArray", Prefs.EType.KeyCodeArray, new object?[] { Key.Z, null });

        Assert.Equal("K|//|298", Preferences.GetString("k"));
        Assert.Equal("KA|//|65|++|32|++|256", Preferences.GetString("ks"));
        Assert.Equal(Key.F9, PrefsManager.GetKeyCode("k", Key.None));
        Assert.Equal([Key.A, Key.Space, Key.Up], PrefsManager.GetKeyCodeArray("ks", null));
        Assert.Equal(Key.Escape, PrefsManager.Get("boxed"));
        Assert.Equal(new[] { Key.Z, Key.None }, PrefsManager.Get("boxedArray"));
        Assert.Equal(Prefs.EType.KeyCodeArray, PrefsManager.GetPrefType("ks"));
    }

    /// <summary>
    /// A foreign tag, a surplus number and an empty text count as another shape and give the
    /// default. A single part that is not a number, such as "K|//|x", throws instead.
    /// </summary>
    [Theory]
    [InlineData("V2|//|1|//|2")]
    [InlineData("K|//|1|//|2")]
    [InlineData("")]
    public void KeyCodeTextsOfAnotherShapeReadAsTheDefault(string stored)
    {
        using var t = new TestHost();
        Preferences.SetString("k", stored);
        Preferences.SetString("ks", stored);

        Assert.Equal(Key.Tab, PrefsManager.GetKeyCode("k", Key.Tab));
        Assert.Equal([Key.Tab], PrefsManager.GetKeyCodeArray("ks", [Key.Tab]));
    }
}
