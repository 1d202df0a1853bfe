using Engine;
using Engine.UI;

/// <summary>The ride screens every truck spot shares.</summary>
public sealed record RideHud(
    PopUp Offer,
    UIImage BuyImage,
    UIText Price,
    UIText Title,
    GameObject Timer,
    UIText TimerText,
    GameObject?[] ToolIcons,
    AddDuration Extension);
