/*
 * Holds the interface colours shared by the scene builders, so one change here restyles every
 * screen that uses it.
 */
using Engine;

/// <summary>The colours of the generated look: soft, saturated, rounded panels on a light world.</summary>
public static class Palette
{
    public static readonly Color Brand = Color.FromHex("#3FB97A");
    public static readonly Color Panel = Color.FromHex("#FFFFFFEE");
    /// <summary>
    /// The last two hex digits are opacity: CC is 80 percent, EE about 93 and 55 about 33. Text,
    /// PanelDark and Track share one base colour, so retint them together.
    /// </summary>
    public static readonly Color PanelDark = Color.FromHex("#1E3A4CCC");
    public static readonly Color Text = Color.FromHex("#1E3A4C");
    public static readonly Color TextLight = Color.White;
    public static readonly Color Go = Color.FromHex("#4CC35E");
    public static readonly Color Retry = Color.FromHex("#F2994A");
    public static readonly Color Coin = Color.FromHex("#FFC83D");
    public static readonly Color Gem = Color.FromHex("#8A6CF0");
    public static readonly Color Track = Color.FromHex("#1E3A4C55");
    public static readonly Color Overlay = Color.FromHex("#2B7A5A");
}
