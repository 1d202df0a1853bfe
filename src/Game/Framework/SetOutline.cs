using Engine;
using Engine.Rendering;

/// <summary>
/// A designer's action on a prepared object: doubles each mesh's sub-meshes so that an outline
/// material placed before each own material is drawn under every sub-mesh.
/// </summary>
public class SetOutline : Behaviour
{
    public Material? outlineMaterial;

    public void DuplicateSubMesh()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } shared)
                continue;
            renderer.Mesh = Duplicate(new Mesh(shared));
            renderer.Materials = SetMaterial(renderer.SharedMaterials);
        }
    }

    /// <summary>Hands each mesh back as it is: the doubled sub-meshes are not undone.</summary>
    public void ResetSubMesh()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
                renderer.Mesh = ResetMesh(mesh);
        }
    }

    /// <summary>n sub-meshes become 2n − 1: each but the last twice, then the last once.</summary>
    internal static Mesh Duplicate(Mesh mesh)
    {
        var n = mesh.SubMeshCount;
        if (n < 2)
            return mesh;
        var last = mesh.GetTriangles(n - 1);
        var entries = new List<int[]>(2 * n - 2);
        for (var k = 0; k <= n - 2; k++)
        {
            var triangles = mesh.GetTriangles(k);
            entries.Add(triangles);
            entries.Add(triangles);
        }
        mesh.SubMeshCount = 2 * n - 1;
        for (var j = 0; j < entries.Count; j++)
            mesh.SetTriangles(entries[j], j);
        mesh.SetTriangles(last, 2 * n - 2);
        return mesh;
    }

    /// <summary>The outline material before each own material: outline, m0, outline, m1, …</summary>
    private Material?[] SetMaterial(Material?[] materials)
    {
        var result = new Material?[materials.Length * 2];
        for (var i = 0; i < result.Length; i++)
            result[i] = i % 2 == 0 ? outlineMaterial : materials[i / 2];
        return result;
    }

    private static Mesh ResetMesh(Mesh mesh) => mesh;
}
