/*
 * Builds a sell truck from primitives, with a solid body, seven switched-off load variants and a
 * trigger area behind it. Build makes the root and the body, fills each variant field of TrushCar
 * with the matching mix, and ends with the sell area, whose Sell component gets the camera and the
 * stacks. The parts are placed in the truck's own space, so the root's yaw turns body, targets and
 * area together. Bed, loads and targets are all offset from BedCentre and stay aligned when it
 * moves.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The sell truck: a box truck with cylinder wheels, seven hidden variants (one per mix of grass, trash
/// and ice; the level shows the one it needs) with their sell targets and load looks, and the sell
/// area behind the truck with its close-up camera. The cab points along the truck's +x.
/// </summary>
public static class SellTruckBuilder
{
    public static readonly Color CabColor = Color.FromHex("#F25F5C");
    public static readonly Color BedColor = Color.FromHex("#F7F3E8");
    public static readonly Color WindowColor = Color.FromHex("#9ADCF2");
    public static readonly Color WheelColor = Color.FromHex("#2F3A45");
    public static readonly Color GrassLoad = Color.FromHex("#7CCB4B");
    public static readonly Color TrashLoad = Color.FromHex("#F2B441");
    public static readonly Color TrashLoadAccent = Color.FromHex("#5B8DEF");
    public static readonly Color LeafLoad = Color.FromHex("#D9772B");
    public static readonly Color IceLoad = Color.FromHex("#BDEBF7");
    public static readonly Color AreaColor = Color.FromHex("#FFE08A");

    /// <summary>
    /// The bed's walls reach from 0.7 to 1.2 in height around this point, and its floor runs along
    /// x from -1.6 to 0.7, which leaves 0.1 to the cab's back at 0.8.
    /// </summary>
    private static readonly Vector3 BedCentre = new(-0.45f, 0.95f, 0f);

    /// <summary>The solid box of the truck's body, from the wheels' bottom to the cab's roof.</summary>
    public static readonly Vector3 BodyCentre = new(0f, 0.78f, 0f);
    /// <summary>
    /// Reaches from 0 to 1.56 in height, just over the cab's roof at 1.55, and from -1.7 to 1.7
    /// along x, like the chassis. It is not computed from the parts, so resizing them means
    /// changing it too.
    /// </summary>
    public static readonly Vector3 BodySize = new(3.4f, 1.56f, 1.5f);
    // Far enough behind the truck that a player with a tool held out in front can walk into it.
    private static readonly Vector3 SellAreaCentre = new(-3.2f, 0f, 0f);
    /// <summary>
    /// Around its centre at x -3.2 the area runs from -4.3 to -2.1, which leaves a gap of 0.4 to
    /// the truck's back end at -1.7.
    /// </summary>
    private static readonly Vector3 SellAreaSize = new(2.2f, 1.5f, 2.4f);

    /// <summary>
    /// Builds the truck at <paramref name="localPosition"/> under <paramref name="parent"/>, turned by
    /// <paramref name="yaw"/> degrees; its sell area is a child. The stacks are those whose load turns on
    /// the close-up camera.
    /// </summary>
    public static TrushCar Build(Transform? parent, Vector3 localPosition, float yaw, ItemStack? grassStack = null,
        ItemStack? trashBag = null, ItemStack? scrapStack = null)
    {
        var go = EconomyParts.Anchor("SellTruck", parent, localPosition);
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        BuildBody(go.Transform);

        var car = go.AddComponent<TrushCar>();
        // Three kinds give seven mixes besides the empty one, which has no variant. The flags must
        // agree with the field: grassScrape, for example, has grass and ice but no trash, so its
        // trush and leaf are left unset.
        car.all = Variant(go.Transform, "All", grass: true, trash: true, ice: true);
        car.grassTrush = Variant(go.Transform, "GrassTrush", grass: true, trash: true, ice: false);
        car.grassScrape = Variant(go.Transform, "GrassScrape", grass: true, trash: false, ice: true);
        car.trushScrape = Variant(go.Transform, "TrushScrape", grass: false, trash: true, ice: true);
        car.grass = Variant(go.Transform, "Grass", grass: true, trash: false, ice: false);
        car.trush = Variant(go.Transform, "Trush", grass: false, trash: true, ice: false);
        car.scrape = Variant(go.Transform, "Scrape", grass: false, trash: false, ice: true);

        BuildSellArea(go.Transform, grassStack, trashBag, scrapStack);
        return car;
    }

    private static void BuildBody(Transform truck)
    {
        var body = EconomyParts.Anchor("Body", truck, Vector3.Zero).Transform;
        // One box stands for the whole body and, unlike the sell area's box, is not a trigger.
        var solid = body.GameObject.AddComponent<BoxCollider>();
        solid.Center = BodyCentre;
        solid.Size = BodySize;
        EconomyParts.Shape("Chassis", PrimitiveKind.Cube, body, new Vector3(0f, 0.45f, 0f), new Vector3(3.4f, 0.3f, 1.5f), WheelColor);
        EconomyParts.Shape("Cab", PrimitiveKind.Cube, body, new Vector3(1.25f, 1.05f, 0f), new Vector3(0.9f, 1f, 1.45f), CabColor);
        // The cab's front is at x 1.70 and the pane spans 1.69 to 1.73, so it sticks out by 0.03
        // instead of sharing the cab's surface, where the two would flicker.
        EconomyParts.Shape("Window", PrimitiveKind.Cube, body, new Vector3(1.71f, 1.2f, 0f), new Vector3(0.04f, 0.45f, 1.2f), WindowColor);
        // Spans 0.6 to 0.7 in height: it rests on the chassis, whose top is at 0.6, and the bed's
        // walls start where it ends.
        EconomyParts.Shape("BedFloor", PrimitiveKind.Cube, body, BedCentre - new Vector3(0f, 0.3f, 0f), new Vector3(2.3f, 0.1f, 1.5f), BedColor);
        EconomyParts.Shape("BedLeft", PrimitiveKind.Cube, body, BedCentre + new Vector3(0f, 0f, 0.72f), new Vector3(2.3f, 0.5f, 0.06f), BedColor);
        EconomyParts.Shape("BedRight", PrimitiveKind.Cube, body, BedCentre + new Vector3(0f, 0f, -0.72f), new Vector3(2.3f, 0.5f, 0.06f), BedColor);
        // The bed has a wall towards the cab but none at its back, so it is open to the sell area.
        EconomyParts.Shape("BedFront", PrimitiveKind.Cube, body, BedCentre + new Vector3(1.12f, 0f, 0f), new Vector3(0.06f, 0.5f, 1.5f), BedColor);
        foreach (var x in (ReadOnlySpan<float>)[1.15f, -1.1f])
        {
            // A height of 0.35 is half the diameter of 0.7, so the wheels touch the ground at 0;
            // change both together.
            foreach (var z in (ReadOnlySpan<float>)[0.72f, -0.72f])
                EconomyParts.Wheel("Wheel", body, new Vector3(x, 0.35f, z), 0.7f, WheelColor);
        }
    }

    /// <summary>
    /// Makes the four targets in every variant, whatever it carries, while the load shapes follow
    /// the flags.
    /// </summary>
    private static TrushMarChild Variant(Transform truck, string name, bool grass, bool trash, bool ice)
    {
        var go = EconomyParts.Anchor(name, truck, Vector3.Zero);
        var variant = go.AddComponent<TrushMarChild>();
        variant.grassChild = EconomyParts.Anchor("GrassTarget", go.Transform, BedCentre + new Vector3(-0.3f, 0.1f, 0f)).Transform;
        variant.scrapeChild = EconomyParts.Anchor("ScrapeTarget", go.Transform, BedCentre + new Vector3(0.4f, 0.1f, 0f)).Transform;
        variant.balloonChild = EconomyParts.Anchor("BalloonTarget", go.Transform, BedCentre + new Vector3(0f, 1.2f, 0f)).Transform;
        // Lies at x -1.65 and height 1.55, just past the bed's open end and above its walls.
        variant.moneyFromTarget = EconomyParts.Anchor("MoneyFrom", go.Transform, BedCentre + new Vector3(-1.2f, 0.6f, 0f)).Transform;

        // Grass fills the back of the bed, x -1.45 to -0.25, and ice the front, -0.25 to 0.45, so
        // in a mix they meet without overlapping.
        if (grass)
            EconomyParts.Shape("GrassLoad", PrimitiveKind.Sphere, go.Transform, BedCentre + new Vector3(-0.4f, -0.05f, 0f), new Vector3(1.2f, 0.45f, 1.2f), GrassLoad);
        if (ice)
            EconomyParts.Shape("IceLoad", PrimitiveKind.Cube, go.Transform, BedCentre + new Vector3(0.55f, -0.05f, 0f), new Vector3(0.7f, 0.35f, 1.1f), IceLoad);
        if (trash)
        {
            // Bags and leaves each get their own root at the same place, so one can be swapped for
            // the other by switching objects. The bags are the look shown at first.
            var load = EconomyParts.Anchor("TrushLoad", go.Transform, BedCentre).Transform;
            EconomyParts.Shape("Bag", PrimitiveKind.Sphere, load, new Vector3(0.1f, 0f, 0.3f), new Vector3(0.55f, 0.5f, 0.55f), TrashLoad);
            EconomyParts.Shape("Bag", PrimitiveKind.Sphere, load, new Vector3(-0.2f, 0f, -0.3f), new Vector3(0.5f, 0.45f, 0.5f), TrashLoadAccent);
            variant.trush = load.GameObject;
            var leaves = EconomyParts.Anchor("LeafLoad", go.Transform, BedCentre).Transform;
            EconomyParts.Shape("Leaves", PrimitiveKind.Sphere, leaves, Vector3.Zero, new Vector3(1.1f, 0.4f, 1.1f), LeafLoad);
            variant.leaf = leaves.GameObject;
            leaves.GameObject.SetActive(false);
        }

        // The variants overlap in the same bed, so each starts hidden until one is switched on.
        go.SetActive(false);
        return variant;
    }

    private static void BuildSellArea(Transform truck, ItemStack? grassStack, ItemStack? trashBag, ItemStack? scrapStack)
    {
        var go = EconomyParts.Anchor("SellArea", truck, SellAreaCentre);
        EconomyParts.Shape("Mark", PrimitiveKind.Cube, go.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(SellAreaSize.X, 0.02f, SellAreaSize.Z), AreaColor);
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // Raised by half its height, so that the zone stands on the ground, from 0 to 1.5, and not
        // half below it.
        zone.Center = new Vector3(0f, SellAreaSize.Y / 2f, 0f);
        zone.Size = SellAreaSize;

        var camera = EconomyParts.Anchor("SellCam", go.Transform, new Vector3(-3f, 5f, -4f)).AddComponent<VirtualCamera>();
        camera.Priority = 0;
        // Both looks at and follows the truck's root, not the sell area it is a child of, so the
        // truck stays the subject of the close-up.
        camera.LookAt = truck;
        camera.Follow = truck;
        camera.FollowOffset = new Vector3(-5f, 6f, -5f);

        var sell = go.AddComponent<Sell>();
        sell.centerTarget = go.Transform;
        sell.cam = camera;
        // Each stack may be null. EconomyBuilder passes at most the grass stack, so on its trucks
        // the other two are null.
        sell.stack1 = grassStack;
        sell.stack2 = trashBag;
        sell.stack3 = scrapStack;
    }
}
