using System.Numerics;
using Engine;

/// <summary>
/// The selling road of every level: each level object carries its own sell truck (with its sell area)
/// on its <see cref="LevelSpots.SellTruck"/> spot and its own money pile on its
/// <see cref="LevelSpots.MoneyPile"/> spot. Only the chosen level's object is ever activated, so only
/// its truck, sell area, pile and upgrade pad are created and register themselves. Unless the pools
/// were given one, it also builds the money pool's bill template.
/// </summary>
public static class EconomyBuilder
{
    /// <summary>The truck's turn on its spot: the cab faces the areas (+z) and the sell area lies behind it, on the plaza.</summary>
    public const float TruckYaw = -90f;

    /// <summary>The spots lie on the ground; the road stands on the level's plaza, which is this high.</summary>
    public static readonly Vector3 OnPlaza = new(0f, LevelObjectBuilder.BedHeight, 0f);

    /// <summary>
    /// Builds the road of every level of <paramref name="levels"/>; collected bills fly to
    /// <paramref name="player"/>, and each level's upgrade pad opens <paramref name="upgrades"/>.
    /// </summary>
    public static void Build(GManager gm, LevelData levels, Transform player, StackItemManager? grassStack = null, UpgradePanel? upgrades = null)
    {
        foreach (var level in LevelsBuilder.Distinct(levels))
        {
            BuildFor(level.Transform, player, grassStack);
            if (upgrades is not null)
                UpgradePadBuilder.Build(Spot(level.Transform, LevelSpots.UpgradePad), OnPlaza, upgrades);
        }
        if (gm.poolings.moneyPooling is { } pool && pool.prefab is null)
        {
            // Templates sit under an inactive root: they never take part in play themselves.
            var templates = EconomyParts.Anchor("EconomyTemplates", null, Vector3.Zero);
            templates.SetActive(false);
            pool.prefab = MoneyBillBuilder.Build(templates.Transform);
        }
    }

    /// <summary>The truck and the pile of one level object, on its spots.</summary>
    public static (TrushCar Truck, MoneyStack Pile) BuildFor(Transform level, Transform player, StackItemManager? grassStack = null)
    {
        var truck = SellTruckBuilder.Build(Spot(level, LevelSpots.SellTruck), OnPlaza, TruckYaw, grassStack);
        var pile = MoneyPileBuilder.Build(Spot(level, LevelSpots.MoneyPile), OnPlaza, player);
        return (truck, pile);
    }

    private static Transform Spot(Transform level, string name)
        => level.Find(LevelSpots.Spots + "/" + name)
            ?? throw new InvalidOperationException($"{level.Name} has no spot {name} for its selling road.");
}
