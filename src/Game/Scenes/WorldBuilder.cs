using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The play scene's 3D world: the ground to stand on, the player with its tool roots, the following
/// camera and the light, the season variants and materials, and the level's particle effects.
/// </summary>
public static class WorldBuilder
{
    /// <summary>Where the player stands when a level starts.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 1.162f, -1.5f);

    public static void Build(GManager gm)
    {
        BuildMaterials(gm);
        BuildGround(gm);
        var player = BuildPlayer(gm.otherObjects);
        BuildCamera(player);
        BuildLight();
        BuildEffects(gm);

        gm.otherObjects.grassCleaner = Hidden("GrassCleaner");
        gm.otherObjects.groundCleaner = Hidden("GroundCleaner");
        gm.grassPainter = [new GameObject("GrassPainter")];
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
        var ground = new GameObject("Ground");
        ground.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(PrimitiveKind.Plane);
        renderer.SharedMaterial = gm.grassGround;

        // The season shows one of the two grounds; until a level picks its season neither is shown.
        gm.zunGround = Hidden("ZunGround", ground.Transform);
        gm.uvulGround = Hidden("UvulGround", ground.Transform);
        gm.winterEnv = Hidden("WinterEnv");
    }

    /// <summary>Behind and above the player, looking down at about 50 degrees, following it.</summary>
    private static void BuildCamera(Transform player)
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = player.Position + new Vector3(0f, 11f, -10f);
        go.Transform.EulerAngles = new Vector3(50f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Color.FromHex("#BFE6F5");
        go.AddComponent<CameraFollow>().target = player;
    }

    private static void BuildLight()
    {
        var go = new GameObject("Directional Light");
        go.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var light = go.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF1DC");
        light.AmbientColor = Color.FromHex("#8FA8C8");
    }

    /// <summary>The player with the roots of its four tools, all hidden until a tool is chosen.</summary>
    private static Transform BuildPlayer(OtherObjects tools)
    {
        var player = new GameObject("Player");
        player.Transform.Position = PlayerStart;
        player.Tag = "Player";
        player.AddComponent<Player>();
        var root = new GameObject("Tools");
        root.Transform.SetParent(player.Transform, false);
        tools.grass = Hidden("Saw", root.Transform);
        tools.water = Hidden("Washer", root.Transform);
        tools.wind = Hidden("Blower", root.Transform);
        tools.scrape = Hidden("Scraper", root.Transform);
        return player.Transform;
    }

    /// <summary>The level-over burst and the template of the grass-cut effects.</summary>
    private static void BuildEffects(GManager gm)
    {
        gm.overPart = Burst("OverPart", 60, Palette.Coin);
        gm.overPart.Transform.Position = PlayerStart + new Vector3(0f, 2f, 0f);

        var cut = Burst("GrassCutEffect", 8, Palette.Go);
        cut.ColorOverLifetime.Enabled = true;
        cut.ColorOverLifetime.Color = new Gradient(Palette.Go, Color.FromHex("#D9E98E"));
        // A template: copies are made from it, it never plays itself.
        cut.GameObject.SetActive(false);
        gm.part.prefab = cut;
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
