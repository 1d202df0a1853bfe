using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// Trash pieces: each holds every look of its kind as a child, starting with its own (shown), so the
/// random pick when it starts, which never takes the last child, still leaves every look to some
/// pieces. Litter mixes crumpled paper, bottles, cans and boxes; leaves come in autumn colours.
/// Materials are shared by every piece of a scene.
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

    private readonly Material[] _litter = Array.ConvertAll(LitterColours, Shapes.Lit);
    private readonly Material[] _leaves = Array.ConvertAll(LeafColours, Shapes.Lit);

    /// <summary>A piece of litter at <paramref name="localPosition"/> under <paramref name="parent"/>, first showing look <paramref name="look"/>.</summary>
    public Trush Litter(Transform parent, Vector3 localPosition, int look)
    {
        var piece = Piece(parent, "Trush", localPosition);
        var t = piece.Transform;
        // The first child is the piece's own look; the others follow in order.
        for (var i = 0; i < LitterColours.Length; i++)
            LitterLook(t, (look + i) % LitterColours.Length);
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
            var leaf = Shapes.Part(t, "Leaf", PieceMeshes.Leaf, new Vector3(0f, 0.03f, 0f), new Vector3(0f, 0f, 8f),
                new Vector3(0.44f, 0.6f, 0.44f), _leaves[colour]);
            // Flat as it is, a leaf would count as ground for the shadows.
            leaf.GetComponent<MeshRenderer>()!.ReceiveShadow = false;
            leaf.SetActive(i == 0);
        }
        return Dress(piece, ItemType.paper);
    }

    private static GameObject Piece(Transform parent, string name, Vector3 localPosition)
        => Shapes.Empty(parent, name, localPosition);

    private void LitterLook(Transform piece, int kind)
    {
        var material = _litter[kind];
        var look = kind switch
        {
            (int)ItemType.paper => Shapes.Part(piece, "Paper", PieceMeshes.Ball, new Vector3(0f, 0.09f, 0f), new Vector3(20f, 0f, 35f), new Vector3(0.24f, 0.18f, 0.21f), material),
            (int)ItemType.bottle => Shapes.Part(piece, "Bottle", PieceMeshes.Prism6, new Vector3(0f, 0.07f, 0f), new Vector3(0f, 0f, 90f), new Vector3(0.13f, 0.17f, 0.13f), material),
            (int)ItemType.ayga => Shapes.Part(piece, "Can", PieceMeshes.Prism6, new Vector3(0f, 0.055f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.11f, 0.1f, 0.11f), material),
            _ => Shapes.Part(piece, "Box", PrimitiveKind.Cube, new Vector3(0f, 0.06f, 0f), new Vector3(0f, 15f, 0f), new Vector3(0.24f, 0.12f, 0.18f), material),
        };
        look.SetActive(piece.ChildCount == 1);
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
