/*
 * Exercises saw blades through running, stopping, restarting and being hidden, together with the
 * cutting strength they share through the grass material. Most tests start from Saw, which parks
 * the tool outside a counted field; adding Into to its position brings the blades over the grass.
 * A stop acts at once on collider, spray and strength, while the rotation eases out over later
 * steps, so the tests check these at different moments.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Grass;

public class CutterTests
{
    private const float Dt = 0.05f;

    private static readonly Vector3 OutsideTheField = new(0f, 0f, -5f);
    /// <summary>
    /// Moves the tool from z -5 to z -1, inside a field that spans -2 to 2.
    /// </summary>
    private static readonly Vector3 Into = new(0f, 0f, 4f);

    private static (GrassWorld World, Transform Tool, Cutter[] Blades, GrassManager Field) Saw(int blades)
    {
        Transform tool = null!;
        Cutter[] cutters = null!;
        GrassManager field = null!;
        var world = new GrassWorld(build: w =>
        {
            field = w.Field(new Vector2(4f, 4f), 20f);
            tool = new GameObject("GrassTool").Transform;
            // The blades turn just outside the field until a test moves them in.
            tool.Position = OutsideTheField;
            cutters = SawBuilder.Build(tool, new SawModel(blades, 0.5f, 600f));
        });
        field.Init();
        // Ten steps of 0.05 s give the field the half second it needs to fill and count its 4 x 4
        // x 20 = 320 blades before any test moves the saw.
        world.Step(10, Dt);
        world.Grass.SetFloat(ShaderProperties.Value, 0.8f);
        return (world, tool, cutters, field);
    }

    private static ParticleSystem Spray(Cutter blade) => blade.Transform.GetChild(0).GetComponent<ParticleSystem>()!;

    [Fact]
    public void ARunningSawSpinsSpraysAndCuts()
    {
        var (w, tool, blades, field) = Saw(1);
        // The world arrives inside a tuple, which cannot carry a using itself; this second
        // variable disposes the test host when the test ends.
        using var _ = w;
        var blade = Assert.Single(blades);
        var before = blade.Transform.LocalEulerAngles.Y;
        Assert.Equal(320, w.LevelData.currentGrass);

        tool.Position += Into;
        w.Step(1, Dt);

        Assert.Equal(600f, blade.speed);
        // 600 degrees a second for 0.05 s is 30 degrees. DeltaAngle keeps the result right when
        // the angle wraps past 360.
        Assert.Equal(30f, Euler.DeltaAngle(before, blade.Transform.LocalEulerAngles.Y), 1e-2f);
        Assert.True(Spray(blade).IsPlaying);
        // One step must cut some blades but not all, so both a dead saw and one that clears the
        // whole field fail here.
        Assert.InRange(w.LevelData.currentGrass, 1, 319);
        Assert.Equal(field.part.ParticleCount, w.LevelData.currentGrass);
    }

    [Fact]
    public void AStoppedBladeEasesDownButCutsNothingAndStartsAgain()
    {
        var (w, tool, blades, field) = Saw(1);
        using var _ = w;
        var blade = blades[0];
        var collider = blade.GetComponent<SphereCollider>()!;

        blade.StopSaw();
        Assert.False(collider.Enabled);
        Assert.False(Spray(blade).IsPlaying);
        // After 0.25 s the blade must be between full speed and rest, and after 11 steps, 0.55 s
        // in all, exactly at zero. The restart below gets the same 11 steps to regain 600.
        w.Step(5, Dt);
        Assert.InRange(blade.speed, 1f, 599f);
        var turning = blade.Transform.LocalEulerAngles.Y;
        w.Step(1, Dt);
        Assert.NotEqual(turning, blade.Transform.LocalEulerAngles.Y);
        w.Step(5, Dt);
        Assert.Equal(0f, blade.speed);

        tool.Position += Into;
        // The stopped blade now sits in the grass; with its collider off, all 320 blades must
        // survive.
        w.Step(3, Dt);
        Assert.Equal(320, field.part.ParticleCount);

        blade.StartSaw();
        Assert.True(collider.Enabled);
        Assert.True(Spray(blade).IsPlaying);
        w.Step(11, Dt);
        Assert.Equal(600f, blade.speed);
        Assert.True(field.part.ParticleCount < 320);
    }

    [Fact]
    public void AStoppedSawShownAgainKeepsItsSprayOff()
    {
        // The blade's component made before its spray: the spray's own start must not win.
        Cutter blade = null!;
        using var w = new GrassWorld(build: _ =>
        {
            blade = new GameObject("Blade").AddComponent<Cutter>();
            blade.rotateSpeed = 600f;
            SprayBuilder.Build(blade.Transform, 0.5f);
        });
        w.Step(1, Dt);
        blade.StopSaw();
        blade.GameObject.SetActive(false);
        w.Step(1, Dt);

        blade.GameObject.SetActive(true);
        // Checked a frame after showing, when whatever the reactivation starts has had its chance
        // to run.
        w.Step(1, Dt);

        Assert.False(Spray(blade).IsPlaying);
    }

    [Fact]
    public void EveryBladeOfASawRestoresTheCuttingStrengthFromBeforeTheStop()
    {
        var (w, _, blades, _) = Saw(3);
        using var __ = w;
        var grass = w.Grass;

        foreach (var blade in blades)
            blade.StopSaw();
        // The first stop has already set the shared strength to 0. Neither the later blades nor
        // this repeated stop may save that 0 over the 0.8, or the restart would leave the saw
        // without strength.
        blades[0].StopSaw();
        Assert.Equal(0f, grass.GetFloat(ShaderProperties.Value));
        Assert.All(blades, b => Assert.Equal(0.8f, b.value));

        foreach (var blade in blades)
            blade.StartSaw();
        Assert.Equal(0.8f, grass.GetFloat(ShaderProperties.Value));

        // A strength changed between stops is the one the next stop keeps.
        grass.SetFloat(ShaderProperties.Value, 0.5f);
        foreach (var blade in blades)
            blade.StopSaw();
        foreach (var blade in blades)
            blade.StartSaw();
        Assert.Equal(0.5f, grass.GetFloat(ShaderProperties.Value));
    }

    [Fact]
    public void WithoutGrassRenderersTheSawStillStopsAndStarts()
    {
        Cutter blade = null!;
        // Only a saw is built and no field, so stopping and starting must still switch state and
        // collider with no grass to act on.
        using var w = new GrassWorld(build: _ => blade = SawBuilder.Build(new GameObject("GrassTool").Transform)[0]);
        w.Step(1, Dt);

        blade.StopSaw();
        Assert.True(blade.isStop);
        blade.StartSaw();
        Assert.False(blade.isStop);
        Assert.True(blade.GetComponent<SphereCollider>()!.Enabled);
    }
}
