using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Rendering;

/// <summary>
/// The map scene "MapNew": a strip of countryside with one level spot per level, joined by roads that
/// go forward and then right; the truck, the map character, the next level's marker, the route line
/// and its pointer, decorations, the camera that rides along with the truck, and the overlay.
/// </summary>
public static class MapSceneBuilder
{
    public const int Routes = 12;
    /// <summary>From one level spot to the next: the road runs forward to the corner, then right.</summary>
    public static readonly Vector3 RouteStep = new(7f, 0f, 9f);
    public const float LineWidth = 0.45f;

    private static readonly Color Field = Color.FromHex("#9FD36B");
    private static readonly Color Road = Color.FromHex("#E9DDBF");
    private static readonly Color RouteLine = Color.FromHex("#FFC83D");
    private static readonly Vector3 CameraOffset = new(0f, 13f, -9f);

    public static void Build(Scene scene)
    {
        BuildLight();
        var spots = new MoveFoward[Routes + 1];
        for (var i = 0; i <= Routes; i++)
            spots[i] = MapPieces.Spot(i, RouteStep * i);

        var manager = new GameObject("MoveManager").AddComponent<MoveManager>();
        for (var i = 0; i < Routes; i++)
        {
            var corner = Shapes.Empty(null, $"Corner{i}", spots[i].Transform.Position + new Vector3(0f, 0f, RouteStep.Z));
            spots[i].targets.Add(corner.Transform);
            spots[i].targets.Add(spots[i + 1].Transform);
            MapPieces.Road(spots[i].Transform.Position, corner.Transform.Position, Road);
            MapPieces.Road(corner.Transform.Position, spots[i + 1].Transform.Position, Road);
            manager.moveFowards.Add(spots[i]);
        }
        MapPieces.Ground(new Vector3(RouteStep.X * Routes / 2f, -0.06f, RouteStep.Z * Routes / 2f), Field);
        MapPieces.Trees(Routes, RouteStep);

        manager.truck = MapPieces.Truck();
        manager.mapCharacter = MapPieces.Figure("MapCharacter", CharacterBuilder.Shirt, "You");
        manager.missionTarget = MapPieces.Figure("MissionTarget", Palette.Gem, "Next");
        manager.pointer = MapPieces.Pointer(Palette.Coin);
        manager.line = Line();
        BuildCamera(manager.truck);
        OverlayBuilder.Build();
    }

    private static LineRenderer Line()
    {
        var line = new GameObject("RouteLine").AddComponent<LineRenderer>();
        line.Width = LineWidth;
        var material = Shapes.Lit(RouteLine);
        material.SetFloat(ShaderProperties.FadeValue, 0f);
        material.SetFloat(ShaderProperties.FadeValue2, 0f);
        line.SharedMaterial = material;
        return line;
    }

    private static void BuildLight()
    {
        var light = new GameObject("Directional Light");
        light.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var sun = light.AddComponent<DirectionalLight>();
        sun.Color = Color.FromHex("#FFF1DC");
        sun.AmbientColor = Color.FromHex("#8FA8C8");
    }

    /// <summary>The camera rides along with the truck, looking down on the road ahead.</summary>
    private static void BuildCamera(Transform truck)
    {
        var rig = new GameObject("CameraRig");
        rig.AddComponent<CamFComp>().target = truck;
        var camera = Shapes.Empty(rig.Transform, "Main Camera", CameraOffset).AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Color.FromHex("#BFE6F5");
        camera.Transform.LookAt(rig.Transform.Position + new Vector3(0f, 0f, 3f));
    }
}
