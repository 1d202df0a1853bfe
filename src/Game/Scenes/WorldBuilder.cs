using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The play scene's 3D world: the ground to stand on, the play camera and the light, the season
/// variants and materials, and the level-over effect.
/// </summary>
public static class WorldBuilder
{
    /// <summary>Where the player stands when a level starts.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 1.162f, -1.5f);

    /// <summary>The invisible slab the player stands on, its top at y = 0, under the fenced area and the land around it.</summary>
    public static readonly Vector3 FloorCentre = new(0f, -0.5f, 9f);
    public static readonly Vector3 FloorSize = new(60f, 1f, 60f);

    /// <summary>The plane primitive's side.</summary>
    private const float PlaneSize = 10f;

    /// <summary>Builds the world; returns the play camera, which the player's builder places.</summary>
    public static Camera Build(GManager gm)
    {
        BuildMaterials(gm);
        BuildGround(gm);
        var camera = BuildCamera();
        BuildLight();
        BuildEffects(gm);

        gm.otherObjects.grassCleaner = Hidden("GrassCleaner");
        gm.otherObjects.groundCleaner = Hidden("GroundCleaner");
        gm.grassPainter = [new GameObject("GrassPainter")];
        return camera;
    }

    private static void BuildMaterials(GManager gm)
    {
        gm.grassGround = new Material("Ground") { Name = "GrassGround" };
        gm.grassMat = new Material("Grass") { Name = "Grass" };
        gm.cuttedGrass = new Material("CutGrass") { Name = "CuttedGrass" };

        gm.groundOther = Color.FromHex("#8FCB62");
        gm.grassLight = Color.FromHex("#CDF28C");
        gm.cuttedGrassOther = Color.FromHex("#D9E98E");
        gm.groundWinter = Color.FromHex("#E6F0F4");
        gm.grassWinter = Color.FromHex("#D6E8F0");
        gm.grassLightWinter = Color.FromHex("#FFFFFF");
        gm.cuttedGrassWinter = Color.FromHex("#C4DCE6");

        gm.grassGround.SetColor(ShaderProperties.GroundColor, gm.groundOther);
        gm.grassMat.SetColor(ShaderProperties.Color, gm.groundOther);
        gm.grassMat.SetColor(ShaderProperties.UpLightColor, gm.grassLight);
        gm.cuttedGrass.SetColor(ShaderProperties.BaseColor, gm.cuttedGrassOther);
    }

    private static void BuildGround(GManager gm)
    {
        // Drawn over the whole floor, so no walkable place (nor the land the camera sees) lacks ground.
        var ground = new GameObject("Ground");
        ground.Transform.Position = FloorCentre with { Y = 0f };
        ground.Transform.LocalScale = new Vector3(FloorSize.X / PlaneSize, 1f, FloorSize.Z / PlaneSize);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(PrimitiveKind.Plane);
        renderer.SharedMaterial = gm.grassGround;

        // The season shows one of the two grounds; until a level picks its season neither is shown.
        gm.zunGround = Hidden("ZunGround", ground.Transform);
        gm.uvulGround = Hidden("UvulGround", ground.Transform);
        gm.winterEnv = Hidden("WinterEnv");

        var floor = new GameObject("Floor");
        floor.Transform.Position = FloorCentre;
        floor.AddComponent<BoxCollider>().Size = FloorSize;
    }

    private static Camera BuildCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Color.FromHex("#BFE6F5");
        // Close-up shots (the upgrade pad, a sale) take the camera while raised above 0; at 0 they stand by.
        camera.GameObject.AddComponent<CameraBrain>().MinimumPriority = 1;
        return camera;
    }

    private static void BuildLight()
    {
        var go = new GameObject("Directional Light");
        go.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var light = go.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF1DC");
        light.AmbientColor = Color.FromHex("#8FA8C8");
    }

    /// <summary>The level-over burst.</summary>
    private static void BuildEffects(GManager gm)
    {
        gm.overPart = Burst("OverPart", 60, Palette.Coin);
        gm.overPart.Transform.Position = PlayerStart + new Vector3(0f, 2f, 0f);
    }

    private static ParticleSystem Burst(string name, int count, Color color)
    {
        var system = new GameObject(name).AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.Looping = false;
        system.Main.Duration = 1f;
        system.Main.StartLifetime = 1f;
        system.Main.StartSpeed = 4f;
        system.Main.StartSize = 0.2f;
        system.Main.StartColor = color;
        system.Main.GravityModifier = 1f;
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts = [new ParticleBurst(0f, count)];
        return system;
    }

    private static GameObject Hidden(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        go.SetActive(false);
        return go;
    }
}
