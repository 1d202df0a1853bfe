/*
 * Assembles the map's objects from primitive shapes for MapSceneBuilder, which lays out the route
 * and calls these methods. Spot, Truck, Figure and Pointer return what the caller wires into its
 * MoveManager, while Road, Ground and Trees just leave scenery in the scene. Houses, trees and the
 * pointer are built inactive, to be switched on later. Nothing but constants and colours is shared
 * between calls, so the methods don't depend on one another's order.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The map's parts from primitives: level spots, roads, ground, trees, the truck, figures and the pointer.</summary>
public static class MapPieces
{
    private const float RoadWidth = 1.6f;
    /// <summary>
    /// Trees spaces its patches 3 units apart from z = 2, so three end at z = 8, short of the
    /// corner at z = 9. A fourth would land at z = 11, past the corner.
    /// </summary>
    private const int TreesPerRoute = 3;
    /// <summary>A patch is the 10-wide plane at this scale: 2.4 across.</summary>
    private const float PatchScale = 0.24f;

    private static readonly Color PadColour = Color.White;
    private static readonly Color Roof = Color.FromHex("#E0604A");
    private static readonly Color Wall = Color.FromHex("#F6EBD9");
    private static readonly Color Leaves = Color.FromHex("#4E9F4A");
    private static readonly Color Trunk = Color.FromHex("#8A5A3B");
    private static readonly Color TruckBody = Color.FromHex("#3FB97A");
    private static readonly Color TruckCab = Color.FromHex("#F4F1EA");
    private static readonly Color Tyre = Color.FromHex("#2B3445");
    private static readonly Color[] HouseRoofs = [Roof, Color.FromHex("#4A7BE0"), Color.FromHex("#8A6CF0")];

    /// <summary>Level spot <paramref name="index"/>: its pad, where the figure stands (its first child), and a house that changes with the level.</summary>
    public static MoveFoward Spot(int index, Vector3 position)
    {
        // The index counts from zero but the name from one, so index 0 becomes "Level1".
        var go = Shapes.Empty(null, $"Level{index + 1}", position);
        Shapes.Empty(go.Transform, "Chara", new Vector3(-1.3f, 0f, -0.4f));
        Shapes.Part(go.Transform, "Pad", PrimitiveKind.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2.2f, 0.04f, 2.2f), PadColour);
        var houses = Shapes.Empty(go.Transform, "Houses", new Vector3(2.4f, 0f, -1.8f));
        // The three houses stand on the same point and differ only in roof colour, so two shown
        // together would overlap. They start inactive for that reason.
        foreach (var roof in HouseRoofs)
        {
            var house = Shapes.Empty(houses.Transform, "House", Vector3.Zero);
            Shapes.Part(house.Transform, "Walls", PrimitiveKind.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(1.4f, 1f, 1.2f), Wall);
            // Turned 45 degrees about Z, the cube becomes a ridge: its diagonal is about 1.41, so
            // it runs from y 0.44 to 1.86 and its lower part hides inside the walls, which end at
            // y 1.
            Shapes.Part(house.Transform, "Roof", PrimitiveKind.Cube, new Vector3(0f, 1.15f, 0f), new Vector3(0f, 0f, 45f), new Vector3(1f, 1f, 1.3f), roof);
            house.SetActive(false);
        }
        houses.AddComponent<MapChildOpen>();
        return go.AddComponent<MoveFoward>();
    }

    /// <summary>
    /// Lays one straight box between two points and works only for a leg along X or Z; a diagonal
    /// pair would get a box along its longer axis that misses both ends.
    /// </summary>
    public static void Road(Vector3 from, Vector3 to, Color colour)
    {
        var middle = (from + to) / 2f;
        var along = to - from;
        // The extra RoadWidth carries the box half a width past each end, so two legs meeting at a
        // corner fill its square. A leg of 9 along Z becomes 10.6 long, from -0.8 to 9.8; without
        // this the outer corner would show a notch.
        var size = MathF.Abs(along.X) > MathF.Abs(along.Z)
            ? new Vector3(MathF.Abs(along.X) + RoadWidth, 0.03f, RoadWidth)
            : new Vector3(RoadWidth, 0.03f, MathF.Abs(along.Z) + RoadWidth);
        var road = Shapes.Part(null, "Road", PrimitiveKind.Cube, middle + new Vector3(0f, 0.01f, 0f), size, colour);
        road.GetComponent<MeshRenderer>()!.CastShadow = false;
    }

    public static void Ground(Vector3 centre, Color colour)
    {
        // The size is fixed and does not follow the route. Twelve routes of 7 by 9 span 84 by 108,
        // which leaves 28 and 26 units of margin on each side; more or longer routes need a larger
        // slab.
        var ground = Shapes.Part(null, "Ground", PrimitiveKind.Cube, centre, new Vector3(140f, 0.1f, 160f), colour);
        ground.GetComponent<MeshRenderer>()!.CastShadow = false;
    }

    /// <summary>Patches of field beside each route; each grows one tree when it first comes into view.</summary>
    public static void Trees(int routes, Vector3 step)
    {
        for (var i = 0; i < routes; i++)
        {
            for (var k = 0; k < TreesPerRoute; k++)
            {
                // Patches alternate sides of the forward road: relative to the route's start they
                // lie at (-4, 2), (5, 5) and (-4, 8) in X and Z. At 2.4 across, they stay clear of
                // the 1.6-wide road.
                var at = step * i + new Vector3(-4f + 9f * (k % 2), 0f, 2f + 3f * k);
                var patch = Shapes.Part(null, "TreePatch", PrimitiveKind.Plane, at + new Vector3(0f, 0.01f, 0f), new Vector3(PatchScale, 1f, PatchScale), Color.FromHex("#8CC55E"));
                patch.GetComponent<MeshRenderer>()!.CastShadow = false;
                for (var variant = 0; variant < 3; variant++)
                {
                    // Three sizes of tree share the patch's centre, all inactive. For variant 2
                    // the local scale is 5 in X and Z and 1.2 in Y, which the 0.24 patch scale
                    // turns into an even 1.2.
                    var tree = Shapes.Empty(patch.Transform, "Tree", Vector3.Zero);
                    // The patch is a scaled plane; the tree undoes that and grows a little per variant.
                    tree.Transform.LocalScale = new Vector3(1f / PatchScale, 1f, 1f / PatchScale) * (0.8f + 0.2f * variant);
                    Shapes.Part(tree.Transform, "Trunk", PrimitiveKind.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 0.5f, 0.3f), Trunk);
                    Shapes.Part(tree.Transform, "Crown", PrimitiveKind.Sphere, new Vector3(0f, 1.5f, 0f), new Vector3(1.4f), Leaves);
                    tree.SetActive(false);
                }
                patch.AddComponent<MapTree>().value = 0.6f;
            }
        }
    }

    public static Transform Truck()
    {
        var truck = Shapes.Empty(null, "Truck", Vector3.Zero);
        Shapes.Part(truck.Transform, "Bed", PrimitiveKind.Cube, new Vector3(0f, 0.55f, -0.35f), new Vector3(1.1f, 0.6f, 1.4f), TruckBody);
        Shapes.Part(truck.Transform, "Cab", PrimitiveKind.Cube, new Vector3(0f, 0.65f, 0.65f), new Vector3(1.05f, 0.8f, 0.7f), TruckCab);
        for (var i = 0; i < 4; i++)
        {
            // The low bit of i picks left or right and its half picks rear or front: 0 and 1 are
            // the rear pair, 2 and 3 the front pair, on the cab's side.
            var x = i % 2 == 0 ? -0.55f : 0.55f;
            var z = i < 2 ? -0.6f : 0.6f;
            Shapes.Part(truck.Transform, "Wheel", PrimitiveKind.Cylinder, new Vector3(x, 0.25f, z), new Vector3(0f, 0f, 90f), new Vector3(0.5f, 0.12f, 0.5f), Tyre);
        }
        return truck.Transform;
    }

    /// <summary>A standing figure with a screen marker over it that pops in when the route is chosen.</summary>
    public static Transform Figure(string name, Color colour, string label)
    {
        var figure = Shapes.Empty(null, name, Vector3.Zero);
        Shapes.Part(figure.Transform, "Body", PrimitiveKind.Capsule, new Vector3(0f, 0.7f, 0f), new Vector3(0.6f, 0.7f, 0.6f), colour);
        Shapes.Part(figure.Transform, "Head", PrimitiveKind.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(0.5f), CharacterBuilder.Skin);
        var canvas = UICanvas.Create(name + "Marker", sortOrder: 2);
        canvas.Transform.SetParent(figure.Transform, false);
        var marker = UIParts.Panel("Heart", canvas.Transform, Palette.Panel, Vector2.Zero, Vector2.Zero, new Vector2(220f, 100f));
        // With the pivot at the bottom centre, the marker extends upward from the point it is
        // placed at instead of covering it.
        marker.RectTransform.Pivot = new Vector2(0.5f, 0f);
        UIParts.Label("Text", marker.Transform, label, 56f, Palette.Text);
        marker.GameObject.AddComponent<MapHeartPart>().isInfinity = false;
        return figure.Transform;
    }

    public static GameObject Pointer(Color colour)
    {
        var pointer = Shapes.Part(null, "Pointer", PrimitiveKind.Cone, Vector3.Zero, new Vector3(180f, 0f, 0f), new Vector3(0.6f, 0.8f, 0.6f), colour);
        pointer.SetActive(false);
        return pointer;
    }
}
