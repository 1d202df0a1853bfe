/*
 * Fills the current scene with objects from constants and keeps no reference to them. Build runs
 * the steps both versions share, then stops or goes on to the moving parts. Two pairs of objects
 * work together at run time: the saw's collider kills grass particles while its mover writes its
 * position into the grass material, and the washer's paint sphere clears the alpha of the dirt
 * texture on the patch. The static centres and sizes tie each mover's path to the surface it works
 * on, so a field or patch can be moved or resized in one place.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Painting;
using Engine.Particles;
using Engine.Rendering;

namespace Desktop.Demo;

/// <summary>
/// Builds the demo world: a lit ground with primitives, a route line, a world text and the UI panel;
/// the full version adds a grass field cut by a moving saw, a dirty patch washed by a moving paint
/// sphere with a water spray, and a confetti fountain.
/// </summary>
internal static class DemoWorld
{
    /// <summary>
    /// Used both as the particle limit and as the size of the single burst, so the whole burst
    /// fits. Over 6.4 by 5.2 units it gives about 600 blades per square unit.
    /// </summary>
    public const int GrassBlades = 20_000;

    public static readonly Color Sky = Color.FromHex("#5DB8F0");
    public static readonly Color Field = Color.FromHex("#7CC45A");
    public static readonly Color Mown = Color.FromHex("#CFE08A");
    /// <summary>
    /// Both the patch's own material and the paint sphere's colour, so what shows through washed
    /// dirt is this colour.
    /// </summary>
    public static readonly Color Stone = Color.FromHex("#D9DEE3");
    public static readonly Color Dirt = Color.FromHex("#8A5A3B");
    public static readonly Color GrassBase = Color.FromHex("#3F9E35");
    public static readonly Color GrassTip = Color.FromHex("#B4E565");

    /// <summary>Where the grass grows (centre and size on the ground).</summary>
    public static readonly Vector3 GrassCenter = new(-1.6f, 0f, 0.6f);
    public static readonly Vector2 GrassSize = new(6.4f, 5.2f);

    /// <summary>Where the dirty patch lies (centre and size on the ground).</summary>
    public static readonly Vector3 PatchCenter = new(3.6f, 0.01f, 0.6f);
    /// <summary>
    /// The patch covers x 1.8 to 5.4 and the grass x -4.8 to 1.6, so they stay 0.2 apart; both run
    /// from z -2 to 3.2.
    /// </summary>
    public static readonly Vector2 PatchSize = new(3.6f, 5.2f);

    /// <summary>
    /// The plain version still gets the mown rectangle, since AddGround is shared, but neither the
    /// dirty patch nor any particles.
    /// </summary>
    public static void Build(bool full)
    {
        AddCamera();
        AddLight();
        AddGround();
        AddProps();
        AddLine();
        AddText();
        DemoPanel.Build();
        if (!full)
            return;
        // The grass comes before the saw, which needs the grass renderer's material.
        var grass = AddGrass();
        AddSaw(grass);
        AddWasher();
        AddConfetti();
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Sky;
        go.Transform.Position = new Vector3(0f, 12f, -12.5f);
        // Looks from the -z side down at z 0.6, the middle of both the grass and the patch, so
        // larger z lies further up the screen.
        go.Transform.LookAt(new Vector3(0f, 0f, 0.6f));
    }

    private static void AddLight()
    {
        var go = new GameObject("Sun");
        var light = go.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF1DA");
        light.Intensity = 1.05f;
        light.AmbientColor = new Color(0.55f, 0.62f, 0.78f);
        go.Transform.Rotation = Euler.ToQuaternion(52f, -38f, 0f);
    }

    private static void AddGround()
    {
        Primitive("Ground", PrimitiveKind.Plane, Vector3.Zero, Field).Transform.LocalScale = new Vector3(2.4f, 1f, 2.6f);
        // Raised by 0.005 so that it does not lie in the same plane as the ground and flicker
        // against it.
        var mown = Primitive("Mown Ground", PrimitiveKind.Plane, GrassCenter + new Vector3(0f, 0.005f, 0f), Mown);
        // The plane primitive is 10 units wide at scale 1, hence the division: 6.4 / 10 gives a
        // scale of 0.64 and a width of 6.4.
        mown.Transform.LocalScale = new Vector3(GrassSize.X / 10f, 1f, GrassSize.Y / 10f);
    }

    private static void AddProps()
    {
        // A prop's y must follow its scale to keep it standing on the ground: the crate, 1.4 high,
        // has its centre at 0.7.
        Primitive("Crate", PrimitiveKind.Cube, new Vector3(-4.2f, 0.7f, 6.2f), Color.FromHex("#FF7A59")).Transform.LocalScale = new Vector3(1.4f);
        Primitive("Ball", PrimitiveKind.Sphere, new Vector3(-1.8f, 0.75f, 7f), Color.FromHex("#FFC93C")).Transform.LocalScale = new Vector3(1.5f);
        Primitive("Bin", PrimitiveKind.Cylinder, new Vector3(0.6f, 0.9f, 6.8f), Color.FromHex("#4D96FF")).Transform.LocalScale = new Vector3(1.1f, 0.9f, 1.1f);
        Primitive("Buddy", PrimitiveKind.Capsule, new Vector3(2.8f, 1f, 6.4f), Color.FromHex("#C77DFF"));
        Primitive("Cone", PrimitiveKind.Cone, new Vector3(4.6f, 0.6f, 7.2f), Color.FromHex("#FF5DA2")).Transform.LocalScale = new Vector3(1.2f);
        var glass = Primitive("Glass Box", PrimitiveKind.Cube, new Vector3(-3.6f, 0.5f, 4f), Color.FromHex("#7FE7FF").WithAlpha(0.55f));
        // The colour's alpha of 0.55 goes with this flag. Setting it changes the glass alone,
        // because Primitive makes a new material per call.
        glass.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
    }

    private static void AddLine()
    {
        var line = new GameObject("Route").AddComponent<LineRenderer>();
        line.StartWidth = 0.28f;
        line.EndWidth = 0.16f;
        line.StartColor = Color.White;
        line.EndColor = Color.FromHex("#FFD23F");
        // The points lie just above the ground and in front of the fields, whose near edge is at z
        // -2; the nearest point, at z -2.2, leaves room for half the line's width.
        line.SetPositions([new(-5.5f, 0.06f, -2.6f), new(-2.5f, 0.06f, -3.2f), new(0.5f, 0.06f, -2.4f), new(3.5f, 0.06f, -3.1f), new(5.5f, 0.06f, -2.2f)]);
    }

    private static void AddText()
    {
        var go = new GameObject("Title");
        var text = go.AddComponent<WorldText>();
        text.Text = "Tidyland";
        text.Size = 1.1f;
        text.Color = Color.White;
        text.FaceCamera = true;
        go.Transform.Position = new Vector3(0f, 3f, 8f);
    }

    private static ParticleRenderer AddGrass()
    {
        var go = new GameObject("Grass");
        go.Transform.Position = GrassCenter;
        var grass = go.AddComponent<ParticleSystem>();
        grass.Main.MaxParticles = GrassBlades;
        // Endless lifetime, no speed and no looping: the blades of the one burst stand still until
        // a collider removes them, and none grow back.
        grass.Main.StartLifetime = float.PositiveInfinity;
        grass.Main.StartSpeed = 0f;
        grass.Main.StartSize = new MinMax(0.28f, 0.46f);
        grass.Main.StartRotation = new MinMax(0f, 360f);
        grass.Main.StartColor = new MinMaxColor(Color.White, new Color(0.86f, 0.95f, 0.8f));
        grass.Main.SimulationSpace = ParticleSimulationSpace.World;
        grass.Main.Looping = false;
        grass.Emission.RateOverTime = 0f;
        grass.Emission.Bursts.Add(new ParticleBurst(0f, GrassBlades));
        grass.Shape.Type = ParticleShapeType.Box;
        grass.Shape.BoxSize = new Vector3(GrassSize.X, 0f, GrassSize.Y);
        grass.Collision.Enabled = true;
        // This is what mows: a blade touched by the saw's collider volume dies at once instead of
        // bouncing off.
        grass.Collision.KillOnContact = true;
        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.BladeShape = true;
        var material = new Material("Grass");
        material.SetColor(ShaderProperties.Color, GrassBase);
        material.SetColor(ShaderProperties.UpLightColor, GrassTip);
        material.SetFloat(ShaderProperties.Radius, 1.5f);
        material.SetFloat(ShaderProperties.Value, 1f);
        renderer.SharedMaterial = material;
        // The caller needs the renderer for its material, into which the saw writes its position.
        return renderer;
    }

    private static void AddSaw(ParticleRenderer grass)
    {
        var saw = new GameObject("Saw");
        var mover = saw.AddComponent<DemoSaw>();
        // Half extents of 2.56 and 1.976 plus the collider's radius of 0.6 reach 3.16 and 2.576,
        // just inside the field's 3.2 and 2.6.
        mover.Area = new Vector4(GrassCenter.X, GrassCenter.Z, GrassSize.X * 0.4f, GrassSize.Y * 0.38f);
        // This must be the very material the grass is drawn with, as DemoSaw sets the target
        // position on it in its frame step.
        mover.Grass = grass.SharedMaterial;
        var volume = saw.AddComponent<ParticleColliderVolume>();
        volume.Kind = ParticleColliderKind.Sphere;
        volume.Radius = 0.6f;
        var body = Primitive("Saw Body", PrimitiveKind.Cube, Vector3.Zero, Color.FromHex("#FFB020"));
        // Parented first and placed afterwards, so the local position and scale count from the
        // saw, whose mover then carries the body along.
        body.Transform.SetParent(saw.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        body.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.7f);
        var blade = Primitive("Saw Blade", PrimitiveKind.Cylinder, Vector3.Zero, Color.FromHex("#E8EEF2"));
        blade.Transform.SetParent(saw.Transform, worldPositionStays: false);
        blade.Transform.LocalPosition = new Vector3(0f, 0.18f, 0f);
        blade.Transform.LocalScale = new Vector3(1.1f, 0.03f, 1.1f);
        // Only the blade is handed over for spinning; the body keeps its heading.
        mover.Blade = blade.Transform;
    }

    private static void AddWasher()
    {
        var patch = Primitive("Dirty Patch", PrimitiveKind.Plane, PatchCenter, Stone);
        patch.Transform.LocalScale = new Vector3(PatchSize.X / 10f, 1f, PatchSize.Y / 10f);
        var dirt = patch.AddComponent<PaintableTexture>();
        dirt.FillColor = Dirt;
        // The rectangle is in the plane's local units, before scaling, so 10 by 10 covers the
        // whole patch.
        dirt.LocalRect = SurfaceRect.Centered(10f, 10f);
        // About 53 texels per unit along x and 49 along z, so texels are nearly square on the
        // patch.
        dirt.Resize(192, 256);

        var washer = new GameObject("Washer");
        var mover = washer.AddComponent<DemoWasher>();
        // Half extents of 1.512 and 2.184 plus the sphere's radius of 0.55 pass the patch's half
        // size of 1.8 and 2.6, so the washing reaches the edges.
        mover.Area = new Vector4(PatchCenter.X, PatchCenter.Z, PatchSize.X * 0.42f, PatchSize.Y * 0.42f);
        var sphere = washer.AddComponent<PaintSphere>();
        sphere.Radius = 0.55f;
        sphere.Color = Stone.WithAlpha(0f);
        // Only alpha is painted, towards 0: the dirt's colour stays in the texture but turns
        // see-through, and the stone below shows.
        sphere.Channels = PaintChannels.Alpha;
        sphere.Hardness = 0.6f;
        var nozzle = Primitive("Nozzle", PrimitiveKind.Cylinder, Vector3.Zero, Color.FromHex("#39C0FF"));
        nozzle.Transform.SetParent(washer.Transform, worldPositionStays: false);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        nozzle.Transform.LocalScale = new Vector3(0.4f, 0.2f, 0.4f);

        var spray = washer.AddComponent<ParticleSystem>();
        spray.Main.StartLifetime = new MinMax(0.35f, 0.6f);
        spray.Main.StartSpeed = new MinMax(1.5f, 2.6f);
        spray.Main.StartSize = new MinMax(0.12f, 0.22f);
        spray.Main.StartColor = new MinMaxColor(Color.FromHex("#D8F4FF").WithAlpha(0.85f), Color.FromHex("#7FD3FF").WithAlpha(0.7f));
        spray.Main.GravityModifier = 0.6f;
        // Drops already in the air stay on their own course when the washer moves on.
        spray.Main.SimulationSpace = ParticleSimulationSpace.World;
        // At 180 drops a second living at most 0.6 seconds, about 108 are alive at once, well
        // under the limit.
        spray.Main.MaxParticles = 200;
        spray.Emission.RateOverTime = 180f;
        spray.Shape.Type = ParticleShapeType.Cone;
        spray.Shape.Angle = 35f;
        spray.Shape.Radius = 0.15f;
        // Turns the cone's forward axis upwards; gravity then pulls the drops back down.
        spray.Shape.Rotation = new Vector3(-90f, 0f, 0f);
        spray.Shape.Position = new Vector3(0f, 0.1f, 0f);
        washer.AddComponent<ParticleRenderer>().RenderMode = ParticleRenderMode.Billboard;
    }

    private static void AddConfetti()
    {
        var go = new GameObject("Confetti");
        // Just above the ball, whose top is at 0.75 + 0.75 = 1.5. The limit of 80 leaves room for
        // the 40 * 1.8 = 72 pieces alive at once.
        go.Transform.Position = new Vector3(-1.8f, 1.6f, 7f);
        var confetti = go.AddComponent<ParticleSystem>();
        confetti.Main.StartLifetime = new MinMax(1.2f, 1.8f);
        confetti.Main.StartSpeed = new MinMax(3f, 4.5f);
        confetti.Main.StartSize = new MinMax(0.09f, 0.15f);
        confetti.Main.StartRotation = new MinMax(0f, 360f);
        confetti.Main.StartColor = new MinMaxColor(Color.FromHex("#FF4D6D"), Color.FromHex("#4DD0FF"));
        confetti.Main.GravityModifier = 0.7f;
        confetti.Main.SimulationSpace = ParticleSimulationSpace.World;
        confetti.Main.MaxParticles = 80;
        confetti.Emission.RateOverTime = 40f;
        confetti.Shape.Type = ParticleShapeType.Cone;
        confetti.Shape.Angle = 25f;
        confetti.Shape.Radius = 0.2f;
        confetti.Shape.Rotation = new Vector3(-90f, 0f, 0f);
        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.RenderMode = ParticleRenderMode.Mesh;
        renderer.Mesh = ParticleMeshKind.Cube;
    }

    /// <summary>
    /// Gives each object a material of its own, so a caller may change it without recolouring
    /// another; scale and parent are left to the caller.
    /// </summary>
    private static GameObject Primitive(string name, PrimitiveKind kind, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(kind);
        renderer.SharedMaterial = new Material("Lit") { Color = color };
        return go;
    }
}
