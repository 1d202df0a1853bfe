/*
 * Pins down the camera's geometry: world to screen and back, the view-projection matrix, aspect
 * ratio, frustum culling and the choice of the main camera. Most tests place a camera with
 * MakeCamera and query it directly without stepping a frame, so the answers must follow from the
 * current transform and settings. The host's 540 x 960 screen is the source of the pixel numbers
 * expected here. The last test instead loads a scene in a host of its own to check what creation
 * hooks can see.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public sealed class CameraProjectionTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.IsMain = true;
        return camera;
    }

    [Fact]
    public void Screen_axes_follow_the_engine_convention()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 10f));

        // A point straight ahead lands in the middle of the 540 x 960 screen, and Z carries its
        // distance in world units, not a normalized depth.
        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(480f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 4);
        Assert.True(right.X > centre.X, "+X is to the right");
        Assert.True(up.Y > centre.Y, "+Y is up, and so is screen y");
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(0f, 0f, 10f)));
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -5f)).Z < 0f, "behind the camera has negative depth");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 8f, -6f, 40f, 0f, 0f)]
    [InlineData(-2f, 1f, 4f, 15f, 130f, 0f)]
    [InlineData(5f, -3f, 2f, -20f, 250f, 10f)]
    public void Ray_through_a_projected_point_hits_it(float px, float py, float pz, float pitch, float yaw, float roll)
    {
        var camera = MakeCamera(new Vector3(px, py, pz), new Vector3(pitch, yaw, roll));
        var t = camera.Transform;
        // The targets are built from the camera's own axes, so they stay in front of it for every
        // rotation in the data.
        Vector3[] targets = [t.Position + t.Forward * 7f + t.Right * 2f - t.Up, t.Position + t.Forward * 30f + t.Up * 9f];

        foreach (var target in targets)
        {
            var screen = camera.WorldToScreenPoint(target);
            var ray = camera.ScreenPointToRay(screen);
            // The dot product is the distance along the ray to the point nearest the target, given
            // a unit direction. If the ray is right, GetPoint at that distance returns the target
            // itself.
            var along = Vector3.Dot(target - ray.Origin, ray.Direction);
            Assert.True(along > 0f);
            Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f, $"ray misses {target} by {Vector3.Distance(ray.GetPoint(along), target)}");
            // The round trip works because the screen point still carries the depth in Z; X and Y
            // alone would only define a ray.
            Assert.True(Vector3.Distance(camera.ScreenToWorldPoint(screen), target) < 1e-3f);
        }
    }

    [Fact]
    public void Projection_matrix_agrees_with_world_to_screen()
    {
        var camera = MakeCamera(new Vector3(1f, 6f, -8f), new Vector3(30f, 20f, 0f));
        var point = new Vector3(2f, 1f, 3f);

        // Vector4.Transform treats the point as a row vector, so the matrix has to apply the view
        // first and the projection second.
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.GetViewProjectionMatrix());
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var screen = camera.WorldToScreenPoint(point);

        // Maps -1..1 to pixels: 0 becomes 270 across and 480 up. Y isn't flipped, since screen y
        // grows upwards.
        Assert.Equal(screen.X, (ndc.X + 1f) * 0.5f * 540f, 2);
        Assert.Equal(screen.Y, (ndc.Y + 1f) * 0.5f * 960f, 2);
        Assert.InRange(ndc.Z, -1f, 1f);
        var near = Vector4.Transform(new Vector4(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, 1f), camera.GetViewProjectionMatrix());
        // The near plane must land on -1, not 0, which fixes the clip depth range as -1 to 1.
        Assert.Equal(-1f, near.Z / near.W, 3);
    }

    [Fact]
    public void Aspect_and_pixel_size_come_from_the_target_when_set()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Equal(540f / 960f, camera.Aspect, 5);

        camera.TargetTexture = new RenderTexture(256, 128);

        Assert.Equal((256, 128), (camera.PixelWidth, camera.PixelHeight));
        Assert.Equal(2f, camera.Aspect, 5);
    }

    /// <summary>
    /// Each box is one unit wide, so a centre at x 3.5 covers 3 to 4. The box at z 2000 is dead
    /// ahead and still rejected, so the far plane has to take part in the test.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(0f, 30f, 10f, false)]
    [InlineData(3.5f, 0f, 10f, true)]
    public void Frustum_test_keeps_what_is_in_view(float x, float y, float z, bool expected)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        Assert.Equal(expected, camera.IsVisible(AxisBox.FromCenterSize(new Vector3(x, y, z), Vector3.One)));
    }

    [Fact]
    public void Main_is_the_enabled_camera_flagged_main()
    {
        // This camera is enabled but not flagged, so once the flagged one is disabled, Main must
        // be null instead of falling back to it.
        var other = new GameObject("Side").AddComponent<Camera>();
        var main = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Null(Camera.Main);
        Assert.False(other.IsMain);
    }

    private sealed class TakesCameraWhenCreated : Behaviour
    {
        public Camera? Seen;

        protected internal override void OnCreate() => Seen = Camera.Main;
    }

    [Fact]
    public void Creation_hooks_of_the_same_load_already_see_the_main_camera()
    {
        var scene = new SceneDefinition("Level", _ =>
        {
            // The marker is made before the camera on purpose: it can only see the camera if
            // creation hooks wait until the whole load callback has run.
            new GameObject("Marker").AddComponent<TakesCameraWhenCreated>();
            new GameObject("Main Camera").AddComponent<Camera>().IsMain = true;
        });
        using var host = new EngineHost(new EngineHostOptions { Scenes = [scene], RethrowHookExceptions = true, Seed = 1 });
        // No frame is stepped afterwards, so Start alone must load the scene and run the hooks.
        host.Start();

        var marker = EngineObject.FindObjectOfType<TakesCameraWhenCreated>()!;
        Assert.NotNull(marker.Seen);
        Assert.Same(Camera.Main, marker.Seen);
    }
}
