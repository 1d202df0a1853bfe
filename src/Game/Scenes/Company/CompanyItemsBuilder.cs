/*
 * Prepares the objects that pass through the company's machines and the pool that hands them out.
 * Build names the layers, makes one template per item kind under an inactive shelf, and gives them
 * to a Pooler with their starting counts. The visible kinds share Item, which adds the collider
 * and body and stores both on the item; their meshes are then added as children.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The company items' templates on an inactive shelf and the pool holder that copies them: void
/// (invisible), junk (crumpled grey-brown bundles), money (green bills) and copper (orange nuggets).
/// </summary>
public static class CompanyItemsBuilder
{
    public const int JunkPool = 12;
    public const int MoneyPool = 16;
    public const int MineralPool = 8;

    public static readonly Color Junk = Color.FromHex("#9C8B72");
    public static readonly Color JunkDark = Color.FromHex("#6E6152");
    public static readonly Color Copper = Color.FromHex("#E07B39");

    public static Pooler Build(Transform view)
    {
        CompanyLayers.Define();
        var shelf = Shapes.Empty(view, "CompanyItemTemplates", Vector3.Zero);
        // Switched off before the templates are added, so they stay out of play and serve as
        // models for the copies.
        shelf.SetActive(false);
        var go = Shapes.Empty(view, "Pooler", Vector3.Zero);
        // The holder is inactive while the Pooler is added and its pools are filled, so it does
        // not go live with an empty list. Keep SetActive(true) after the assignment.
        go.SetActive(false);
        var pooler = go.AddComponent<Pooler>();
        pooler.pools =
        [
            new Pooler.EachPool { initialPoolSize = 4, objectToPool = VoidItem(shelf.Transform) },
            new Pooler.EachPool { initialPoolSize = JunkPool, objectToPool = JunkItem(shelf.Transform) },
            new Pooler.EachPool { initialPoolSize = MoneyPool, objectToPool = MoneyItem(shelf.Transform) },
            new Pooler.EachPool { initialPoolSize = MineralPool, objectToPool = MineralItem(shelf.Transform) },
        ];
        go.SetActive(true);
        return pooler;
    }

    /// <summary>
    /// Bypasses Item, so this one has no mesh, collider or body and is not put on the Output layer
    /// that carriers sweep.
    /// </summary>
    private static GameObject VoidItem(Transform shelf)
    {
        var go = Shapes.Empty(shelf, "VoidOutput", Vector3.Zero);
        go.AddComponent<VoidOutput>();
        return go;
    }

    private static GameObject JunkItem(Transform shelf)
    {
        var go = Item<JunkOutput>(shelf, "JunkOutput", new Vector3(0.55f, 0.35f, 0.45f));
        Shapes.Part(go.Transform, "Bundle", PrimitiveKind.Cube, Vector3.Zero, new Vector3(0f, 15f, 8f), new Vector3(0.55f, 0.32f, 0.45f), Junk);
        Shapes.Part(go.Transform, "Scrap", PrimitiveKind.Sphere, new Vector3(0.12f, 0.18f, -0.05f), new Vector3(0.26f), JunkDark);
        return go;
    }

    /// <summary>
    /// The band is 0.01 taller and deeper than the bill, so it shows around it instead of sharing
    /// its faces.
    /// </summary>
    private static GameObject MoneyItem(Transform shelf)
    {
        var go = Item<MoneyOutput>(shelf, "MoneyOutput", new Vector3(0.6f, 0.2f, 0.36f));
        Shapes.Part(go.Transform, "Bill", PrimitiveKind.Cube, Vector3.Zero, new Vector3(0.6f, 0.16f, 0.34f), PoolsBuilder.BillGreen);
        Shapes.Part(go.Transform, "Band", PrimitiveKind.Cube, Vector3.Zero, new Vector3(0.14f, 0.17f, 0.35f), PoolsBuilder.BillLight);
        return go;
    }

    private static GameObject MineralItem(Transform shelf)
    {
        var go = Item<MineralOutput>(shelf, "MineralOutput", new Vector3(0.42f));
        // Item has just added the component, so the lookup cannot come back null. The type is set
        // on the template, before the Pooler gets it.
        go.GetComponent<MineralOutput>()!.type = MineralType.Copper;
        Shapes.Part(go.Transform, "Nugget", PrimitiveKind.Sphere, Vector3.Zero, new Vector3(0f, 30f, 0f), new Vector3(0.44f, 0.34f, 0.4f), Copper);
        return go;
    }

    /// <summary>An item on the "Output" layer with a solid box and a kinematic body: tweens move it, carriers sweep for it.</summary>
    private static GameObject Item<T>(Transform shelf, string name, Vector3 size) where T : MachineOutput, new()
    {
        // The collider and body sit on the root and the meshes are children, so a part can be
        // tilted, like the junk bundle, without turning the collision box.
        var go = Shapes.Empty(shelf, name, Vector3.Zero);
        go.Layer = CompanyLayers.Output;
        var item = go.AddComponent<T>();
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        item.col = box;
        item.rb = go.AddComponent<Rigidbody>();
        item.rb.IsKinematic = true;
        item.rb.UseGravity = false;
        return go;
    }
}
