namespace Desktop.Interface;

/// <summary>The shapes the window draws for UI image sprite names.</summary>
public enum IconKind
{
    /// <summary>A rectangle in the image colour (no sprite, or one the window does not know), rounded by the image's corner radius.</summary>
    Plain,
    Rounded,
    BarBackground,
    BarFill,
    Circle,
    Ring,
    Knob,
    Coin,
    Gem,
    Lock,
    Star,
    StarEmpty,
    Saw,
    Washer,
    Blower,
    Scraper,
    Mower,
    Vacuum,
    Arrow,
    Hand,
    Touch,
    Check,
    Close,
    Play,
    Ad,
    Money,
    Plus,
    Gear,
}
