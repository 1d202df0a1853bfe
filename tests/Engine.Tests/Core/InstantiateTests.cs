/*
 * Checks what EngineObject.Instantiate does with a tree of objects: which references are
 * redirected into the copy, which are kept, and when the copy's creation hook runs. Wiring carries
 * one field of each kind to be copied, and the tests compare the copy's fields with the
 * original's.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly EngineHost _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    public sealed class Wiring : Behaviour
    {
        public GameObject? Inside;
        public Transform? Outside;
        public List<Wiring> Peers = [];
        public int[] Numbers = [1, 2];
        public Action? Callback;
        public int Calls;
        /// <summary>
        /// Left out of the copy, so a clone counts from zero; otherwise it would start with the
        /// original's 1 and reach 2.
        /// </summary>
        [NonSerialized] public int CreateCount;

        public void Hit() => Calls++;

        protected internal override void OnCreate() => CreateCount++;
    }

    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_keeps_outside_ones()
    {
        var outside = new GameObject("outside").Transform;
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var rootWiring = root.AddComponent<Wiring>();
        var childWiring = child.AddComponent<Wiring>();
        rootWiring.Inside = child;
        rootWiring.Outside = outside;
        rootWiring.Peers.Add(childWiring);
        // A delegate bound to the original. The copy's delegate must be bound to the copy, so
        // calling it raises only the copy's Calls.
        rootWiring.Callback = rootWiring.Hit;
        root.Tag = "box";

        var copy = EngineObject.Instantiate(root);
        var copyWiring = copy.GetComponent<Wiring>()!;

        Assert.NotSame(root, copy);
        Assert.Equal("box", copy.Tag);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copyWiring.Inside);
        Assert.Same(outside, copyWiring.Outside);
        Assert.Same(copy.Transform.GetChild(0).GameObject.GetComponent<Wiring>(), copyWiring.Peers.Single());
        // Arrays are cloned, so editing the copy's numbers can't change the original's.
        Assert.NotSame(rootWiring.Numbers, copyWiring.Numbers);
        Assert.Equal([1, 2], copyWiring.Numbers);
        copyWiring.Callback!();
        Assert.Equal(1, copyWiring.Calls);
        Assert.Equal(0, rootWiring.Calls);
        Assert.Equal(1, copyWiring.CreateCount);
        Assert.Equal(new Vector3(0, 1, 0), copy.Transform.GetChild(0).LocalPosition);
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_local_placement_and_an_inactive_original_gives_an_inactive_copy()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var template = new GameObject("template");
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        var wiring = template.AddComponent<Wiring>();
        // The component was added while the template was active, so its own hook has already run.
        // The copy starts inactive, and its hook waits for the first activation.
        template.SetActive(false);

        var copy = EngineObject.Instantiate(wiring, parent);

        // The local offset of 1 is kept under the parent at 10, giving 11 in world space.
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
        Assert.False(copy.GameObject.ActiveSelf);
        Assert.Equal(0, copy.CreateCount);
        copy.GameObject.SetActive(true);
        Assert.Equal(1, copy.CreateCount);
    }
}
