using Engine;

namespace Desktop.Interface;

/// <summary>
/// The window's regular and bold faces. Needs an open window (the atlases are textures). Falls back
/// to the other weight when one is missing, and to Raylib's built-in font when neither is found.
/// </summary>
public sealed class UiFonts : IDisposable
{
    /// <summary>Atlas sizes in pixels: the largest also gives the layout metrics.</summary>
    private static readonly int[] s_sizes = [16, 32, 64, 128];

    private UiFonts(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    /// <summary>Latin letters with the common accents and symbols, stars, arrows and check marks.</summary>
    public static int[] Codepoints { get; } = BuildCodepoints();

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    public static UiFonts Load()
    {
        var regular = LoadFace(bold: false);
        var bold = LoadFace(bold: true);
        if (regular is null && bold is null)
        {
            Log.Warning("No TrueType sans-serif font was found: texts use the built-in pixel font.");
            var builtIn = FontFace.BuiltIn();
            return new UiFonts(builtIn, builtIn);
        }
        return new UiFonts(regular ?? bold!, bold ?? regular!);
    }

    private static FontFace? LoadFace(bool bold)
    {
        if (FontLocator.Find(bold) is not { } path)
            return null;
        var face = FontFace.Load(path, s_sizes, Codepoints);
        if (face is null)
            Log.Warning($"The font {path} could not be loaded.");
        else
            Log.Info($"UI font ({(bold ? "bold" : "regular")}): {path}");
        return face;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 0x180; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2605, 0x2606, 0x2713, 0x2714]);
        return [.. list];
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
