using System.Numerics;
using Engine;

/// <summary>
/// The selling road of the play scene: the sell truck with its sell area and the money pile beside it,
/// and, unless the pools were given one, the money pool's bill template.
/// </summary>
public static class EconomyBuilder
{
    public static readonly Vector3 TruckPosition = new(4.5f, 0f, 6f);
    public const float TruckYaw = -90f;
    public static readonly Vector3 PilePosition = new(1.2f, 0f, 3.6f);

    /// <summary>Builds the truck and the pile; collected bills fly to <paramref name="player"/>.</summary>
    public static void Build(GManager gm, Transform player, StackItemManager? grassStack = null)
    {
        SellTruckBuilder.Build(TruckPosition, TruckYaw, grassStack);
        MoneyPileBuilder.Build(PilePosition, player);
        if (gm.poolings.moneyPooling is { } pool && pool.prefab is null)
        {
            // Templates sit under an inactive root: they never take part in play themselves.
            var templates = EconomyParts.Anchor("EconomyTemplates", null, Vector3.Zero);
            templates.SetActive(false);
            pool.prefab = MoneyBillBuilder.Build(templates.Transform);
        }
    }
}
