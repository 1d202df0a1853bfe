/*
 * Pins down when a renderer shares a material and when it gets its own copy, and how a material
 * stores values and counts changes. SharedMaterial and SharedMaterials hand out what is in the
 * slots, while reading Material or Materials first replaces a shared entry with a copy owned by
 * that renderer. Tests therefore depend on the order of reads and assignments. An engine host is
 * created for each test case and disposed after it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Own_material_is_a_copy_that_leaves_the_shared_one_alone()
    {
        var shared = new Material("Lit") { Name = "Grass", Color = Color.Green };
        shared.SetFloat(ShaderProperties.Value, 0.5f);
        var first = new GameObject("A").AddComponent<MeshRenderer>();
        var second = new GameObject("B").AddComponent<MeshRenderer>();
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        // This read has a side effect: it makes the copy and puts it in the slot. Later reads
        // return the same copy, and from now on SharedMaterial returns it too.
        var own = first.Material!;
        own.Color = Color.Red;
        own.SetFloat(ShaderProperties.Value, 1f);

        Assert.NotSame(shared, own);
        Assert.Same(own, first.Material);
        Assert.Same(own, first.SharedMaterial);
        Assert.Equal("Grass (Instance)", own.Name);
        Assert.Equal(Color.Green, shared.Color);
        Assert.Equal(0.5f, shared.GetFloat(ShaderProperties.Value));
        Assert.Same(shared, second.SharedMaterial);
    }

    [Fact]
    public void Assigning_a_material_set_makes_the_next_read_copy_again()
    {
        var active = new Material("Lit") { Name = "Active" };
        var inactive = new Material("Lit") { Name = "Inactive" };
        var renderer = new GameObject("Cart").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [active, inactive];
        // The value is dropped on purpose; the read is there to make the renderer create its
        // copies before the set is replaced.
        _ = renderer.Materials;

        renderer.SharedMaterials = [inactive, active];
        Assert.Same(inactive, renderer.GetSharedMaterial(0));

        // The new assignment discarded the earlier copies, so this read copies again. Slot 1 now
        // holds Active, so the black colour goes to a copy of it.
        renderer.Materials[1]!.Color = Color.Black;
        Assert.NotEqual(Color.Black, active.Color);
        Assert.Equal("Active (Instance)", renderer.GetSharedMaterial(1)!.Name);
    }

    [Fact]
    public void Properties_default_to_zero_and_versions_track_changes()
    {
        var material = new Material("Conveyor");
        Assert.False(material.HasProperty(ShaderProperties.BaseMap));
        Assert.Equal(default, material.GetColor("_missing"));
        // Texture scale is the exception to the zero defaults: it starts at one.
        Assert.Equal(Vector2.One, material.GetTextureScale(ShaderProperties.BaseMap));

        var before = material.Version;
        material.SetTextureOffset(ShaderProperties.BaseMap, new Vector2(0f, -0.25f));
        material.SetTexture(ShaderProperties.BaseMap, "belt");
        material.SetVector(ShaderProperties.TargetOffsetPos, new Vector4(1f, 2f, 0f, 0f));

        Assert.True(material.Version > before);
        Assert.Equal(new Vector2(0f, -0.25f), material.GetTextureOffset(ShaderProperties.BaseMap));
        Assert.Equal("belt", material.GetTextureName(ShaderProperties.BaseMap));
        var copy = new Material(material);
        copy.SetTextureOffset(ShaderProperties.BaseMap, Vector2.Zero);
        Assert.Equal(new Vector2(0f, -0.25f), material.GetTextureOffset(ShaderProperties.BaseMap));
        Assert.Equal(new Vector4(1f, 2f, 0f, 0f), copy.GetVector(ShaderProperties.TargetOffsetPos));

        // Writing a value equal to the stored one must not raise the version; only real changes
        // count.
        var unchanged = material.Version;
        material.SetVector(ShaderProperties.TargetOffsetPos, new Vector4(1f, 2f, 0f, 0f));
        Assert.Equal(unchanged, material.Version);
    }

    [Fact]
    public void A_cloned_renderer_shares_the_original_own_copy_until_it_makes_its_own()
    {
        var shared = new Material("Lit") { Color = Color.White };
        var original = new GameObject("Sign").AddComponent<MeshRenderer>();
        original.SharedMaterial = shared;
        var originalOwn = original.Material!;

        var clone = EngineObject.Instantiate(original.GameObject).GetComponent<MeshRenderer>()!;
        // Cloning makes no new material: both renderers point to the original's own copy until the
        // clone reads Material.
        Assert.Same(originalOwn, clone.SharedMaterial);

        clone.Material!.Color = Color.Red;
        Assert.Equal(Color.White, originalOwn.Color);
    }
}
