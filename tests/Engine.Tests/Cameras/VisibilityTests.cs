/*
 * Checks that stepping frames updates a MeshRenderer's visibility from what the camera can see,
 * and that BecameVisible fires on the change. Visibility is worked out during a frame, so each
 * test steps the host after placing its objects and before asserting.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public sealed class VisibilityTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_renderer_entering_the_view_is_reported_once()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        var tree = new GameObject("Tree");
        tree.Transform.Position = new Vector3(0f, 0f, -20f);
        var renderer = tree.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(PrimitiveKind.Cube);
        var seen = 0;
        renderer.BecameVisible += _ => seen++;
        _host.Step(2);
        Assert.False(renderer.IsVisible);

        tree.Transform.Position = new Vector3(0f, 0f, 20f);
        // Several frames in view must still raise a single event, since only the change from
        // hidden to visible counts.
        _host.Step(3);

        Assert.True(renderer.IsVisible);
        Assert.Equal(1, seen);
    }

    [Fact]
    public void A_camera_ignores_renderers_outside_its_culling_mask()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.CullingMask = LayerMask.Of(0);
        // Placed straight ahead of the camera, so layer 5 missing from the mask is the only thing
        // that can hide it.
        var go = new GameObject("Hidden") { Layer = 5 };
        go.Transform.Position = new Vector3(0f, 0f, 10f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(PrimitiveKind.Sphere);

        _host.Step(1);

        Assert.False(renderer.IsVisible);
    }
}
