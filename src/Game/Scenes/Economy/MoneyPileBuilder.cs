using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>The money pile: a pad with the grid corners of the bills, and the trigger zone the player collects it in.</summary>
public static class MoneyPileBuilder
{
    public const int Rows = 4;
    public const int Columns = 5;
    public const float LayerHeight = 0.05f;
    public const float ArcHeight = 1.5f;
    public const int BillsPerBatch = 3;

    public static readonly Color PadColor = Color.FromHex("#DDEFC9");
    public static readonly Color RimColor = Color.FromHex("#9BCB7A");

    private static readonly Vector3 GridHalf = new(0.8f, 0f, 0.5f);

    /// <summary>Builds the pile at <paramref name="position"/>; collected bills fly to <paramref name="moneytarget"/> (on the player).</summary>
    public static MoneyStack Build(Vector3 position, Transform? moneytarget)
    {
        var go = EconomyParts.Anchor("MoneyPile", null, position);
        EconomyParts.Shape("Rim", PrimitiveKind.Cylinder, go.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(2.6f, 0.01f, 2.2f), RimColor);
        EconomyParts.Shape("Pad", PrimitiveKind.Cylinder, go.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(2.3f, 0.01f, 1.9f), PadColor);
        var start = EconomyParts.Anchor("StartPos", go.Transform, new Vector3(-GridHalf.X, 0.06f, -GridHalf.Z));
        var end = EconomyParts.Anchor("EndPos", go.Transform, new Vector3(GridHalf.X, 0.06f, GridHalf.Z));

        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0f, 0.5f, 0f);
        zone.Size = new Vector3(2.4f, 1f, 2f);

        var pile = go.AddComponent<MoneyStack>();
        pile.startPos = start.Transform;
        pile.endPos = end.Transform;
        pile.row = Rows;
        pile.col = Columns;
        pile.yOffset = LayerHeight;
        pile.height = ArcHeight;
        pile.getMoneyNum = BillsPerBatch;
        pile.moneytarget = moneytarget;
        return pile;
    }
}
