using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// Trash pieces: each holds its looks as children (the first is shown, the piece may pick another at
/// random when it starts) and, as the last child, the damp mark it leaves under itself, which the
/// random pick never takes. Litter mixes crumpled paper, bottles, cans and boxes; leaves come in
/// autumn colours. Materials are shared by every piece of a scene.
/// </summary>
public sealed class TrashPieceBuilder
{
    public static readonly Color[] LeafColours =
    [
        Color.FromHex("#E8772E"), Color.FromHex("#C8452C"), Color.FromHex("#F2B33D"), Color.FromHex("#9C6B3A"),
    ];

    private static readonly Color[] LitterColours =
    [
        Color.FromHex("#F4EFE3"), Color.FromHex("#5DBB8A"), Color.FromHex("#E84A3A"), Color.FromHex("#C99A62"),
    ];

    private static readonly Color MarkColour = Color.FromHex("#7FAE55");

    private readonly Material[] _litter = Array.ConvertAll(LitterColours, Shapes.Lit);
    private readonly Material[] _leaves = Array.ConvertAll(LeafColours, Shapes.Lit);
    private readonly Material _mark = Shapes.Lit(MarkColour);

    /// <summary>A piece of litter at <paramref name="localPosition"/> under <paramref name="parent"/>, first showing look <paramref name="look"/>.</summary>
    public Trush Litter(Transform parent, Vector3 localPosition, int look)
    {
        var piece = Piece(parent, "Trush", localPosition);
        var t = piece.Transform;
        // The first child is the piece's own look; the others follow in order.
        for (var i = 0; i < LitterColours.Length; i++)
            LitterLook(t, (look + i) % LitterColours.Length);
        Mark(t, 0.3f);
        return Dress(piece, (ItemType)look);
    }

    /// <summary>A fallen leaf at <paramref name="localPosition"/> under <paramref name="parent"/>, first showing colour <paramref name="look"/>.</summary>
    public Trush Leaf(Transform parent, Vector3 localPosition, int look)
    {
        var piece = Piece(parent, "Leaf", localPosition);
        var t = piece.Transform;
        for (var i = 0; i < LeafColours.Length; i++)
        {
            var colour = (look + i) % LeafColours.Length;
            var leaf = Shapes.Part(t, "Leaf", PrimitiveKind.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0f, 8f),
                new Vector3(0.34f, 0.04f, 0.2f), _leaves[colour]);
            Shapes.Part(leaf.Transform, "Stem", PrimitiveKind.Cube, new Vector3(0.62f, 0f, 0f), Vector3.Zero,
                new Vector3(0.35f, 0.6f, 0.08f), _leaves[3]);
            // Flat as it is, a leaf would count as ground for the shadows.
            leaf.GetComponent<MeshRenderer>()!.ReceiveShadow = false;
            leaf.SetActive(i == 0);
        }
        Mark(t, 0.24f);
        return Dress(piece, ItemType.paper);
    }

    private static GameObject Piece(Transform parent, string name, Vector3 localPosition)
        => Shapes.Empty(parent, name, localPosition);

    private void LitterLook(Transform piece, int kind)
    {
        var material = _litter[kind];
        var look = kind switch
        {
            (int)ItemType.paper => Shapes.Part(piece, "Paper", PrimitiveKind.Sphere, new Vector3(0f, 0.09f, 0f), new Vector3(20f, 0f, 35f), new Vector3(0.24f, 0.18f, 0.21f), material),
            (int)ItemType.bottle => Shapes.Part(piece, "Bottle", PrimitiveKind.Cylinder, new Vector3(0f, 0.07f, 0f), new Vector3(0f, 0f, 90f), new Vector3(0.13f, 0.17f, 0.13f), material),
            (int)ItemType.ayga => Shapes.Part(piece, "Can", PrimitiveKind.Cylinder, new Vector3(0f, 0.055f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.11f, 0.1f, 0.11f), material),
            _ => Shapes.Part(piece, "Box", PrimitiveKind.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(0f, 15f, 0f), new Vector3(0.24f, 0.12f, 0.18f), material),
        };
        look.SetActive(piece.ChildCount == 1);
    }

    /// <summary>The flat mark under the piece: it neither casts nor takes the ground shadows.</summary>
    private void Mark(Transform piece, float size)
    {
        var mark = Shapes.Part(piece, "Mark", PrimitiveKind.Cylinder, new Vector3(0f, 0.003f, 0f), Vector3.Zero, new Vector3(size, 0.004f, size), _mark);
        var renderer = mark.GetComponent<MeshRenderer>()!;
        renderer.CastShadow = false;
        renderer.ReceiveShadow = false;
    }

    private static Trush Dress(GameObject piece, ItemType kind)
    {
        var trush = piece.AddComponent<Trush>();
        trush.randomChild = true;
        trush.itemType = kind;
        trush.OnValidate();
        return trush;
    }
}
