using System.Numerics;
using Engine;

namespace Game.Tests.Fixtures;

/// <summary>
/// The selling road of the small stack scenes: the money pool under the level holder, the sell truck
/// (its area's close-up stacks given) and the money pile whose bills fly to a collector on the player.
/// </summary>
internal static class SellingRoad
{
    /// <summary>Gives the holder a money pool whose bill template lies under an inactive holder.</summary>
    public static Pooling Bills(GManager gm)
    {
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var bills = new GameObject("MoneyPooling").AddComponent<Pooling>();
        bills.prefab = MoneyBillBuilder.Build(templates.Transform);
        gm.poolings.moneyPooling = bills;
        return bills;
    }

    /// <summary>The player of the small scenes at <paramref name="at"/>: tagged, with a kinematic body and a standing box.</summary>
    public static Player Player(Vector3 at)
    {
        var body = new GameObject("Player") { Tag = "Player" };
        body.Transform.Position = at;
        var player = PlayerParts.Dress(body.AddComponent<Player>());
        body.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
        var shape = body.AddComponent<Engine.Physics.BoxCollider>();
        shape.Center = new Vector3(0f, 0.8f, 0f);
        shape.Size = new Vector3(0.6f, 1.6f, 0.6f);
        return player;
    }

    /// <summary>An empty child of <paramref name="parent"/> at <paramref name="localPosition"/>.</summary>
    public static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = localPosition;
        return child;
    }

    /// <summary>The truck at <paramref name="truckAt"/> and the pile at <paramref name="pileAt"/>, collected by <paramref name="player"/>.</summary>
    public static (TrushCar Truck, Sell Area, MoneyStack Pile) Build(Transform player, Vector3 truckAt, Vector3 pileAt,
        ItemStack? grassStack = null, ItemStack? trashBag = null, ItemStack? scrapStack = null)
    {
        var collector = Child(player, "MoneyTarget", Vector3.Zero);
        var truck = SellTruckBuilder.Build(null, truckAt, 0f, grassStack, trashBag, scrapStack);
        var area = truck.GetComponentInChildren<Sell>(includeInactive: true)!;
        return (truck, area, MoneyPileBuilder.Build(null, pileAt, collector));
    }
}
