using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Rendering;

/// <summary>
/// The play scene's 3D world: the ground to stand on, the camera and the light, the season variants
/// and materials, the tool roots on the player and the area-cleared effects.
/// </summary>
public static class WorldBuilder
{
    /// <summary>Where the player stands when a level starts.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 1.162f, -1.5f);

    public static void Build(GManager gm)
    {
        BuildMaterials(gm);
        BuildGround(gm);
        BuildCamera();
        BuildLight();
        BuildPlayerTools(gm.otherObjects);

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

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = PlayerStart + new Vector3(0f, 11f, -10f);
        go.Transform.EulerAngles = new Vector3(50f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Color.FromHex("#BFE6F5");
    }

    private static void BuildLight()
    {
        var go = new GameObject("Directional Light");
        go.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var light = go.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF1DC");
        light.AmbientColor = Color.FromHex("#8FA8C8");
    }

    private static void BuildPlayerTools(OtherObjects tools)
    {
        var player = new GameObject("Player");
        player.Transform.Position = PlayerStart;
        var root = new GameObject("Tools");
        root.Transform.SetParent(player.Transform, false);
        tools.grass = Hidden("Saw", root.Transform);
        tools.water = Hidden("Washer", root.Transform);
        tools.wind = Hidden("Blower", root.Transform);
        tools.scrape = Hidden("Scraper", root.Transform);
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
