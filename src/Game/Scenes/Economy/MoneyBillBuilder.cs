using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>The money bill template of the level's money pool: a flat green slab carrying <see cref="Money"/>.</summary>
public static class MoneyBillBuilder
{
    public static readonly Color BillGreen = Color.FromHex("#4FC06A");
    public static readonly Color BandGreen = Color.FromHex("#2E8C4A");

    /// <summary>Builds the bill under <paramref name="parent"/> (keep it under an inactive root: it is a template).</summary>
    public static GameObject Build(Transform? parent)
    {
        var bill = EconomyParts.Anchor("MoneyBill", parent, Vector3.Zero);
        EconomyParts.Shape("Paper", PrimitiveKind.Cube, bill.Transform, Vector3.Zero, new Vector3(0.32f, 0.035f, 0.17f), BillGreen);
        EconomyParts.Shape("Band", PrimitiveKind.Cube, bill.Transform, Vector3.Zero, new Vector3(0.07f, 0.04f, 0.172f), BandGreen);
        Dress(bill);
        return bill;
    }

    /// <summary>The hook for a bill template made elsewhere: gives it its <see cref="Money"/> (once).</summary>
    public static Money Dress(GameObject bill) => bill.GetComponent<Money>() ?? bill.AddComponent<Money>();
}
