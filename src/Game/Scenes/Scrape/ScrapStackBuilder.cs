using System.Numerics;
using Engine;

/// <summary>
/// The scrap stack on the player's back: the stack object with its slot root (first child, also
/// where carried pieces ride) holding one layer of two slots side by side.
/// </summary>
public static class ScrapStackBuilder
{
    public const float LayerHeight = 0.1f;
    public const float SlotSpacing = 0.3f;
    public const float Radius = 2.2f;
    public const float Interval = 0.1f;
    public const float ToStackRate = 0.4f;
    public const float MoneyRate = 0.5f;
    public const int SellNum = 2;

    public static ScrapeCollect Build(Transform playerBack)
    {
        var go = Shapes.Empty(playerBack, "ScrapStack", Vector3.Zero);
        var root = Shapes.Empty(go.Transform, "Slots", Vector3.Zero).Transform;
        Shapes.Empty(root, "Slot0", new Vector3(-SlotSpacing / 2f, 0f, 0f));
        Shapes.Empty(root, "Slot1", new Vector3(SlotSpacing / 2f, 0f, 0f));

        var stack = go.AddComponent<ScrapeCollect>();
        stack.height = LayerHeight;
        stack.sellNum = SellNum;
        stack.radius = Radius;
        stack.interval = Interval;
        stack.target = go.Transform;
        stack.toStackRate = ToStackRate;
        stack.moneyRate = MoneyRate;
        return stack;
    }
}
