using System.Collections.Frozen;

namespace Desktop.Interface;

/// <summary>Sprite names the game uses, and how each is drawn.</summary>
public static class Icons
{
    private static readonly FrozenDictionary<string, IconKind> s_byName = new Dictionary<string, IconKind>(StringComparer.Ordinal)
    {
        ["rounded"] = IconKind.Rounded,
        ["panel"] = IconKind.Rounded,
        ["bar_bg"] = IconKind.BarBackground,
        ["bar_fill"] = IconKind.BarFill,
        ["circle"] = IconKind.Circle,
        ["ring"] = IconKind.Ring,
        ["knob"] = IconKind.Knob,
        ["coin"] = IconKind.Coin,
        ["gem"] = IconKind.Gem,
        ["lock"] = IconKind.Lock,
        ["star"] = IconKind.Star,
        ["star_empty"] = IconKind.StarEmpty,
        ["saw"] = IconKind.Saw,
        ["washer"] = IconKind.Washer,
        ["blower"] = IconKind.Blower,
        ["scraper"] = IconKind.Scraper,
        ["mower"] = IconKind.Mower,
        ["vacuum"] = IconKind.Vacuum,
        ["arrow"] = IconKind.Arrow,
        ["hand"] = IconKind.Hand,
        ["idle"] = IconKind.Hand,
        ["touch"] = IconKind.Touch,
        ["check"] = IconKind.Check,
        ["close"] = IconKind.Close,
        ["play"] = IconKind.Play,
        ["ad"] = IconKind.Ad,
        ["money"] = IconKind.Money,
        ["dollar"] = IconKind.Money,
        ["plus"] = IconKind.Plus,
        ["gear"] = IconKind.Gear,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static IconKind For(string? spriteName)
        => spriteName is not null && s_byName.TryGetValue(spriteName, out var kind) ? kind : IconKind.Plain;

    /// <summary>Shapes that stretch over the whole rectangle; the others keep a square centred in it.</summary>
    public static bool Stretches(IconKind kind) => kind is IconKind.Plain or IconKind.Rounded or IconKind.BarBackground or IconKind.BarFill;

    /// <summary>Round shapes: a radial fill cuts them as a pie or an arc instead of a rectangle.</summary>
    public static bool IsRound(IconKind kind) => kind is IconKind.Circle or IconKind.Ring or IconKind.Knob;
}
