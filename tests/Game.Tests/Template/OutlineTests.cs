/*
 * Checks what the outline components do to meshes and material lists. Cube and Renderer build a
 * small mesh with a chosen number of sub-meshes and materials, and adding an Outline then prepares
 * the mesh and appends its mask and fill materials. Property changes on an Outline wait for a step
 * before they reach those materials, so the mode test looks both before and after one. SetOutline
 * takes another route: it swaps in a copied mesh with doubled sub-meshes and leaves the source
 * mesh alone.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

namespace Game.Tests.Template;

public class OutlineTests
{
    /// <summary>A fresh cube whose 12 triangles are split over <paramref name="subMeshes"/> sub-meshes.</summary>
    private static Mesh Cube(int subMeshes)
    {
        var mesh = new Mesh(Mesh.GetPrimitive(PrimitiveKind.Cube));
        var all = mesh.Triangles;
        mesh.SubMeshCount = subMeshes;
        // Dividing by 3 first counts whole triangles, so no slice cuts one in two: 36 indices over
        // 3 sub-meshes give 12 / 3 * 3 = 12 each. The last slice takes whatever the division
        // leaves over.
        var per = all.Length / 3 / subMeshes * 3;
        for (var s = 0; s < subMeshes; s++)
            mesh.SetTriangles(all.AsSpan(s * per, s == subMeshes - 1 ? all.Length - s * per : per), s);
        return mesh;
    }

    /// <summary>
    /// A null parent leaves the part at the root. The material count is independent of the mesh's
    /// sub-mesh count, so a test can leave a sub-mesh without a material.
    /// </summary>
    private static MeshRenderer Renderer(Transform? parent, Mesh mesh, int materials)
    {
        var go = new GameObject("part");
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = [.. Enumerable.Range(0, materials).Select(i => Shapes.Lit(Color.White))];
        return renderer;
    }

    private static Outline OutlineOn(GameObject go) => go.AddComponent<Outline>();

    /// <summary>
    /// With one sub-mesh nothing is added, and three sub-meshes with two materials also stay at
    /// three. Three with three materials gain a fourth, which holds the whole cube again: 12
    /// triangles, 36 indices.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 2, 3)]
    [InlineData(3, 3, 4)]
    public void AMeshGetsSmoothedNormalsAndACombinedSubMeshOnlyWhenItsMaterialsCoverIt(int subMeshes, int materials, int after)
    {
        using var t = new TestHost();
        var mesh = Cube(subMeshes);
        var renderer = Renderer(null, mesh, materials);

        OutlineOn(renderer.GameObject);

        Assert.Equal(after, mesh.SubMeshCount);
        if (after > subMeshes)
            Assert.Equal(36, mesh.GetTriangleData(after - 1).Length);
        // The smoothed normals are read from UV channel 3. Faces meeting at a cube corner must
        // share one normal, the unit diagonal through that corner, so the signs of the position
        // are enough to work it out; corner has length 1 and leaves it unscaled.
        var smoothed = mesh.GetUVData(3);
        var corner = Vector3.Normalize(Vector3.One);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.VertexData[i];
            var expected = Vector3.Normalize(new Vector3(MathF.Sign(v.X), MathF.Sign(v.Y), MathF.Sign(v.Z))) * corner.Length();
            Assert.True(Vector3.Distance(expected, smoothed[i]) < 1e-4f, $"vertex {i}: {smoothed[i]}");
        }
    }

    /// <summary>
    /// Both renderers hold the same mesh object, so the second outline finds it already prepared;
    /// two sub-meshes plus one combined one make three.
    /// </summary>
    [Fact]
    public void TwoOutlinesOverOneMeshWriteItOnce()
    {
        using var t = new TestHost();
        var mesh = Cube(2);
        OutlineOn(Renderer(null, mesh, 2).GameObject);
        OutlineOn(Renderer(null, mesh, 2).GameObject);

        Assert.Equal(3, mesh.SubMeshCount);
    }

    [Fact]
    public void EnablingAppendsOneMaskAndOneFillAndDisablingTakesThemAwayButParticlesKeepTheirOwn()
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var part = Renderer(root.Transform, Cube(1), 1);
        var own = part.GetSharedMaterial(0);
        var sparks = Renderer(root.Transform, Cube(1), 1);
        // The particle component goes on before the outline is added, so it is already there when
        // the outline looks for renderers below the root.
        sparks.GameObject.AddComponent<ParticleRenderer>();
        var outline = OutlineOn(root);

        // Adding the component has already enabled it once, so these two off-and-on rounds would
        // pile up extra mask and fill entries if disabling failed to remove them.
        outline.Enabled = false;
        outline.Enabled = true;
        outline.Enabled = false;
        outline.Enabled = true;

        Assert.Equal([own, outline.outlineMaskMaterial, outline.outlineFillMaterial], part.SharedMaterials);
        Assert.Equal("OutlineMask (Instance)", outline.outlineMaskMaterial!.Name);
        Assert.Equal(1, sparks.MaterialCount);
        outline.Enabled = false;
        Assert.Equal([own], part.SharedMaterials);
    }

    /// <summary>
    /// The expected values are the depth tests of the mask and the fill, then the fill's width.
    /// SilhouetteOnly forces the width to 0 although 3 was stored.
    /// </summary>
    [Theory]
    [InlineData(Outline.Mode.OutlineAll, 8f, 8f, 3f)]
    [InlineData(Outline.Mode.OutlineVisible, 8f, 4f, 3f)]
    [InlineData(Outline.Mode.OutlineHidden, 8f, 5f, 3f)]
    [InlineData(Outline.Mode.OutlineAndSilhouette, 4f, 8f, 3f)]
    [InlineData(Outline.Mode.SilhouetteOnly, 4f, 5f, 0f)]
    public void EachModeSetsItsDepthTestsAndWidthAtTheNextRefresh(Outline.Mode mode, float maskTest, float fillTest, float width)
    {
        using var t = new TestHost();
        var outline = OutlineOn(Renderer(null, Cube(1), 1).GameObject);
        new GameObject("updater").AddComponent<OutlineUpdater>();
        outline.OutlineWidth = 3f;
        outline.OutlineColor = Color.Yellow;
        outline.OutlineMode = mode;
        // The setters have only stored their values so far; the fill material keeps its white
        // until the step refreshes it and clears needsUpdate.
        Assert.Equal(Color.White, outline.outlineFillMaterial!.GetColor(Outline.ColorProperty));

        t.Step();

        Assert.Equal(Color.Yellow, outline.outlineFillMaterial.GetColor(Outline.ColorProperty));
        Assert.Equal(maskTest, outline.outlineMaskMaterial!.GetFloat(Outline.ZTestProperty));
        Assert.Equal(fillTest, outline.outlineFillMaterial.GetFloat(Outline.ZTestProperty));
        Assert.Equal(width, outline.outlineFillMaterial.GetFloat(Outline.WidthProperty));
        Assert.False(outline.needsUpdate);
    }

    [Fact]
    public void DuplicatingSubMeshesInterleavesThemAndPutsTheOutlineBeforeEachMaterial()
    {
        using var t = new TestHost();
        var mesh = Cube(3);
        // The index lists are taken before the duplication, as the reference for comparing the
        // copy.
        var original = Enumerable.Range(0, 3).Select(mesh.GetTriangles).ToArray();
        var renderer = Renderer(null, mesh, 3);
        var materials = renderer.SharedMaterials;
        var setter = renderer.GameObject.AddComponent<SetOutline>();
        setter.outlineMaterial = Shapes.Lit(Color.Black);

        setter.DuplicateSubMesh();

        var copy = renderer.Mesh!;
        Assert.NotSame(mesh, copy);
        Assert.Equal(3, mesh.SubMeshCount);
        Assert.Equal(5, copy.SubMeshCount);
        // Entry j names the source sub-mesh of the copy's sub-mesh j. Each source appears twice
        // except the last, so 3 become 2 * 3 - 1 = 5, while the material list grows to six, with
        // the outline ahead of each source material.
        int[] source = [0, 0, 1, 1, 2];
        for (var j = 0; j < 5; j++)
            Assert.Equal(original[source[j]], copy.GetTriangles(j));
        Assert.Equal([setter.outlineMaterial, materials[0], setter.outlineMaterial, materials[1], setter.outlineMaterial, materials[2]], renderer.SharedMaterials);
    }
}
