/// <summary>
/// The names of the empty spots every level object carries, where the level's parts stand: the sell
/// truck, the money pile, the upgrade pad, the work-truck spot, the owner, the minecart's track and
/// the boost chest; and the names of its cleanable areas.
/// </summary>
public static class LevelSpots
{
    public const string Spots = "Spots";
    public const string SellTruck = "SellTruckSpot";
    public const string MoneyPile = "MoneyPileSpot";
    public const string UpgradePad = "UpgradePadSpot";
    public const string WorkTruck = "TruckSpot";
    public const string Owner = "OwnerSpot";
    public const string MinecartTrack = "MinecartTrack";
    public const string Chest = "ChestSpot";

    public const string Areas = "Areas";

    /// <summary>The area a tool cleans, under <see cref="Areas"/>: "GrassArea", "WaterArea", "WindArea" or "ScrapeArea".</summary>
    public static string AreaName(ToolType tool) => tool + "Area";
}
