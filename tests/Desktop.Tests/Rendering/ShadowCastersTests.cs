/*
 * Checks which renderers ShadowCasters gives a blob shadow, and where and how dark it is. The
 * constructor sets up a main camera and a ground plane in a live engine host, and each test adds
 * its casters to that scene. Collect then steps the host and gathers the blobs for one light
 * direction.
 */
using System.Globalization;
using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Cameras;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class ShadowCastersTests : IDisposable
{
    private static readonly Vector3 s_straightDown = -Vector3.UnitY;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the first
    /// GameObject is made. xUnit builds a new instance for each test, so no scene carries over.
    /// </summary>
    private readonly EngineHost _host = new(new EngineHostOptions
    {
        RethrowHookExceptions = true,
        Seed = 1,
        Culture = CultureInfo.InvariantCulture,
        ScreenWidth = 540,
        ScreenHeight = 960,
    });

    public ShadowCastersTests()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0f, 20f, -20f);
        camera.Transform.LookAt(Vector3.Zero);
        // A 10 x 10 ground whose top is at y = 0.5.
        Renderer("Ground", PrimitiveKind.Plane, new Vector3(0f, 0.5f, 0f));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_a_caster_standing_on_flat_ground_gets_a_blob_on_that_ground()
    {
        // A unit cube centred at y = 1 has its base at 0.5, exactly on the ground.
        Renderer("Crate", PrimitiveKind.Cube, new Vector3(1f, 1f, 2f));
        // The ground ends at x = 5 and this cube starts at 7.5, so there is nothing under it to
        // take a blob.
        Renderer("Off the edge", PrimitiveKind.Cube, new Vector3(8f, 1f, 0f));
        Renderer("No shadow", PrimitiveKind.Cube, new Vector3(-2f, 1f, 0f)).CastShadow = false;

        var blobs = Collect(s_straightDown);

        var blob = Assert.Single(blobs);
        // The blob lies Lift above the ground's top and, under a vertical light, straight below
        // the cube's centre.
        Assert.Equal(new Vector3(1f, 0.5f + ShadowCasters.Lift, 2f), blob.Center);
        // A caster touching the ground gets the full Darkness.
        Assert.Equal(ShadowCasters.Darkness, blob.Darkness, 4);
        Assert.True(blob.Radii.X > 0.5f && blob.Radii.Y > 0.5f, $"A blob should reach past a 1 x 1 base, radii {blob.Radii}.");
    }

    [Fact]
    public void A_blob_fades_as_its_caster_rises_and_is_gone_high_above()
    {
        var cube = Renderer("Ball", PrimitiveKind.Cube, new Vector3(0f, 1f, 0f));
        var darkness = new List<float>();
        foreach (var altitude in new[] { 0f, 0.5f, 1f })
        {
            // The altitude is the gap between the cube's base and the ground, so 0 means resting
            // on it.
            cube.Transform.Position = new Vector3(0f, 1f + altitude, 0f);
            darkness.Add(Assert.Single(Collect(s_straightDown)).Darkness);
        }
        // The base is now at 5.5, five units above the ground.
        cube.Transform.Position = new Vector3(0f, 6f, 0f);

        Assert.True(darkness[0] > darkness[1] && darkness[1] > darkness[2], string.Join(", ", darkness));
        Assert.Empty(Collect(s_straightDown));
    }

    [Fact]
    public void A_blob_leans_away_from_a_slanted_light()
    {
        Renderer("Post", PrimitiveKind.Cylinder, new Vector3(0f, 1.5f, 0f));

        // This light moves one unit along +X for each unit it falls, and not at all along Z, so
        // the blob may shift only in X.
        var blob = Assert.Single(Collect(Vector3.Normalize(new Vector3(1f, -1f, 0f))));

        Assert.True(blob.Center.X > 0.1f, $"The light travels towards +X, the blob sits at {blob.Center}.");
        Assert.Equal(0f, blob.Center.Z, 4);
    }

    /// <summary>
    /// A new ShadowCasters for each call keeps blobs of an earlier call out of the result, and the
    /// host is stepped first so that objects added or moved since are taken in.
    /// </summary>
    private ShadowBlob[] Collect(Vector3 lightDirection)
    {
        _host.Step(1);
        var casters = new ShadowCasters();
        casters.Collect(_host.GetModule<RenderWorld>().MeshRenderers, LayerMask.Everything, lightDirection);
        return casters.Blobs.ToArray();
    }

    private static MeshRenderer Renderer(string name, PrimitiveKind kind, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(kind);
        return renderer;
    }
}
