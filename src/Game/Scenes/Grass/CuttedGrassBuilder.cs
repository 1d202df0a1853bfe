using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The cut-grass item of the cut-grass pools. Pool template builders call <see cref="AddTo"/> on
/// their item template (or take a whole template from <see cref="BuildTemplate"/>).
/// </summary>
public static class CuttedGrassBuilder
{
    /// <summary>Arc height of the flight onto the stack.</summary>
    public const int FlightHeight = 2;

    /// <summary>Seconds the item shows where it was cut before it flies.</summary>
    public const float PickUpDelay = 0.1f;

    public static readonly Vector3 BaleSize = new(0.34f, 0.14f, 0.34f);

    /// <summary>Makes <paramref name="template"/> a cut-grass item with its designer values.</summary>
    public static CuttedGrass AddTo(GameObject template)
    {
        var item = template.AddComponent<CuttedGrass>();
        item.height = FlightHeight;
        item.pickUpDelay = PickUpDelay;
        return item;
    }

    /// <summary>A cut-grass item template under <paramref name="parent"/>: a small bale in the shared cut-grass material.</summary>
    public static CuttedGrass BuildTemplate(Transform? parent, Material cutGrassMaterial, string name = "CuttedGrass")
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var bale = new GameObject("Bale");
        bale.Transform.SetParent(go.Transform, worldPositionStays: false);
        bale.Transform.LocalPosition = new Vector3(0f, BaleSize.Y / 2f, 0f);
        bale.Transform.LocalScale = BaleSize;
        var renderer = bale.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(PrimitiveKind.Cube);
        renderer.SharedMaterial = cutGrassMaterial;
        return AddTo(go);
    }
}
