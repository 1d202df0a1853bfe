using System.Numerics;
using Engine;

/// <summary>
/// The grass stack on the player's back: the stack object with its slot root (first child) holding
/// one layer of slots, two by two; further layers rise by <see cref="LayerHeight"/>.
/// </summary>
public static class GrassStackBuilder
{
    public const float LayerHeight = 0.16f;
    public const int SellStep = 24;
    public const float SellHeight = 1.6f;
    // Low-end phones show fewer blades, so each sold item pays more there.
    public const int LowMoney = 3;
    public const int MiddleMoney = 2;
    public const int HighMoney = 1;
    public const int SellNum = 3;

    private const float SlotSpacing = 0.22f;

    /// <summary>Builds the stack under <paramref name="playerBack"/>; the player's <c>stacks</c> is set to it by whoever builds the player.</summary>
    public static StackItemManager Build(Transform playerBack, int slotsAcross = 2, int slotsDeep = 2)
    {
        var go = EconomyParts.Anchor("GrassStack", playerBack, Vector3.Zero);
        var root = EconomyParts.Anchor("Slots", go.Transform, Vector3.Zero).Transform;
        for (var z = 0; z < slotsDeep; z++)
        {
            for (var x = 0; x < slotsAcross; x++)
            {
                var offset = new Vector3((x - (slotsAcross - 1) / 2f) * SlotSpacing, 0f, -z * SlotSpacing);
                EconomyParts.Anchor("Slot" + (z * slotsAcross + x), root, offset);
            }
        }

        var stack = go.AddComponent<StackItemManager>();
        stack.height = LayerHeight;
        stack.sellNum = SellNum;
        stack.sellStep = SellStep;
        stack.sellHeight = SellHeight;
        stack.lowMoney = LowMoney;
        stack.middleMoney = MiddleMoney;
        stack.highMoney = HighMoney;
        stack.offCuttedGrass = false;
        return stack;
    }
}
