using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Rendering;

namespace Desktop.Demo;

/// <summary>Builds the demo world: a lit ground with primitives, a line, a world text and the UI panel.</summary>
internal static class DemoWorld
{
    public static readonly Color Sky = Color.FromHex("#6EC3F2");
    public static readonly Color Ground = Color.FromHex("#8BC968");

    public static void Build(bool full)
    {
        AddCamera();
        AddLight();
        AddGround();
        AddProps();
        AddLine();
        AddText();
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Sky;
        go.Transform.Position = new Vector3(0f, 14f, -13f);
        go.Transform.LookAt(new Vector3(0f, 0f, 2f));
    }

    private static void AddLight()
    {
        var go = new GameObject("Sun");
        var light = go.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF4E0");
        light.Intensity = 1f;
        light.AmbientColor = new Color(0.58f, 0.64f, 0.78f);
        go.Transform.Rotation = Euler.ToQuaternion(55f, -30f, 0f);
    }

    private static void AddGround()
    {
        var ground = Primitive("Ground", PrimitiveKind.Plane, Vector3.Zero, Ground);
        ground.Transform.LocalScale = new Vector3(2.6f, 1f, 2.6f);
    }

    private static void AddProps()
    {
        Primitive("Cube", PrimitiveKind.Cube, new Vector3(-4f, 0.75f, 4f), Color.FromHex("#FF7A59")).Transform.LocalScale = new Vector3(1.5f);
        Primitive("Sphere", PrimitiveKind.Sphere, new Vector3(-1.5f, 0.8f, 5.5f), Color.FromHex("#FFC93C")).Transform.LocalScale = new Vector3(1.6f);
        Primitive("Capsule", PrimitiveKind.Capsule, new Vector3(1.5f, 1f, 5f), Color.FromHex("#4D96FF"));
        Primitive("Cylinder", PrimitiveKind.Cylinder, new Vector3(4f, 1f, 4f), Color.FromHex("#C77DFF"));
        Primitive("Cone", PrimitiveKind.Cone, new Vector3(0f, 0.6f, 8f), Color.FromHex("#FF5DA2")).Transform.LocalScale = new Vector3(1.2f);
    }

    private static void AddLine()
    {
        var go = new GameObject("Route");
        var line = go.AddComponent<LineRenderer>();
        line.Width = 0.25f;
        line.StartColor = Color.FromHex("#FFFFFF");
        line.EndColor = Color.FromHex("#FFD23F");
        line.SetPositions([new(-6f, 0.05f, -2f), new(-3f, 0.05f, 0f), new(0f, 0.05f, -1f), new(3f, 0.05f, 1f), new(6f, 0.05f, 0f)]);
    }

    private static void AddText()
    {
        var go = new GameObject("Label");
        var text = go.AddComponent<WorldText>();
        text.Text = "Tidyland";
        text.Size = 1.2f;
        text.Color = Color.White;
        text.FaceCamera = true;
        go.Transform.Position = new Vector3(0f, 3.2f, 7f);
    }

    private static GameObject Primitive(string name, PrimitiveKind kind, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(kind);
        var material = new Material("Lit") { Color = color };
        renderer.SharedMaterial = material;
        return go;
    }
}
