using System.Globalization;
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A host plus helpers to place colliders and bodies; one physics step per <see cref="Steps"/> count.</summary>
public sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        Host = new EngineHost(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, Culture = CultureInfo.InvariantCulture });
        World = Host.GetModule<PhysicsWorld>();
    }

    public EngineHost Host { get; }

    public PhysicsWorld World { get; }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int count) => Host.Step(count, FrameClock.DefaultFixedDeltaTime);

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static Rigidbody Body(Collider collider, bool kinematic = false, float mass = 1f)
    {
        var rb = collider.GameObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>A 40 x 1 x 40 static slab whose top is at y = 0.</summary>
    public static BoxCollider Ground() => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public void Dispose() => Host.Dispose();
}
