using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The upgrade pad of a level: a violet pad with an up arrow and its sign, the trigger zone the player
/// stands in to open the upgrade panel, and the close-up camera that shows the player on it. Also
/// the sparkle every purchase plays at the player.
/// </summary>
public static class UpgradePadBuilder
{
    public static readonly Color PadColor = Color.FromHex("#B9A6F5");
    public static readonly Color RimColor = Color.FromHex("#7B5CE0");
    public static readonly Vector3 ZoneSize = new(2.2f, 1.2f, 2.2f);

    /// <summary>The close-up camera's place, from the pad, and its field of view.</summary>
    public static readonly Vector3 CloseUpOffset = new(0f, 6.5f, -5.5f);
    public const float CloseUpFieldOfView = 42f;

    /// <summary>Builds the pad at <paramref name="localPosition"/> under <paramref name="parent"/>, opening <paramref name="panel"/>.</summary>
    public static UpgradeGround Build(Transform parent, Vector3 localPosition, UpgradePanel panel)
    {
        var go = EconomyParts.Anchor("UpgradePad", parent, localPosition);
        EconomyParts.Shape("Rim", PrimitiveKind.Cube, go.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(2.4f, 0.02f, 2.4f), RimColor);
        EconomyParts.Shape("Pad", PrimitiveKind.Cube, go.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(2.1f, 0.02f, 2.1f), PadColor);
        EconomyParts.Shape("ArrowStem", PrimitiveKind.Cube, go.Transform, new Vector3(0f, 0.04f, -0.25f), new Vector3(0.35f, 0.02f, 0.8f), Color.White);
        var head = EconomyParts.Shape("ArrowHead", PrimitiveKind.Cube, go.Transform, new Vector3(0f, 0.04f, 0.3f), new Vector3(0.7f, 0.02f, 0.7f), Color.White);
        head.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var sign = EconomyParts.Anchor("Sign", go.Transform, new Vector3(0f, 1.6f, 1.1f)).AddComponent<WorldText>();
        sign.Text = "UPGRADE";
        sign.Size = 0.5f;
        sign.Color = RimColor;
        sign.FaceCamera = true;

        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0f, ZoneSize.Y / 2f, 0f);
        zone.Size = ZoneSize;

        var camera = EconomyParts.Anchor("UpgradeCam", go.Transform, CloseUpOffset).AddComponent<VirtualCamera>();
        camera.Priority = 0;
        camera.LookAt = go.Transform;
        camera.FieldOfView = CloseUpFieldOfView;

        var pad = go.AddComponent<UpgradeGround>();
        pad.upgrade = panel.Tabs;
        pad.cam = camera;
        pad.obj1 = Beacon(go.Transform);
        pad.obj2 = panel.BuyHint;
        pad.obj3 = panel.LeaveHint;
        return pad;
    }

    /// <summary>The first A/B upgrade's first hint: a bobbing diamond and a call over the pad, hidden until the hint shows it.</summary>
    private static GameObject Beacon(Transform pad)
    {
        var beacon = EconomyParts.Anchor("Beacon", pad, new Vector3(0f, 2.4f, 0f));
        var diamond = EconomyParts.Shape("Diamond", PrimitiveKind.Cube, beacon.Transform, Vector3.Zero, new Vector3(0.45f, 0.45f, 0.45f), Palette.Coin);
        diamond.Transform.LocalEulerAngles = new Vector3(45f, 0f, 45f);
        beacon.AddComponent<Rotate>();
        var call = EconomyParts.Anchor("Call", beacon.Transform, new Vector3(0f, 0.7f, 0f)).AddComponent<WorldText>();
        call.Text = "Upgrade here!";
        call.Size = 0.45f;
        call.Color = Palette.Text;
        call.FaceCamera = true;
        beacon.SetActive(false);
        return beacon;
    }

    /// <summary>Gold sparkles thrown up around the player's feet.</summary>
    public static ParticleSystem Effect()
    {
        var go = new GameObject("UpgradeEffect");
        go.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var system = go.AddComponent<ParticleSystem>();
        var main = system.Main;
        main.PlayOnAwake = false;
        main.Looping = false;
        main.Duration = 0.6f;
        main.StartLifetime = new MinMax(0.5f, 0.9f);
        main.StartSpeed = new MinMax(2f, 4f);
        main.StartSize = new MinMax(0.12f, 0.25f);
        main.StartColor = new MinMaxColor(Palette.Coin, Color.White);
        main.GravityModifier = 0.6f;
        main.SimulationSpace = ParticleSimulationSpace.World;
        system.Shape.Type = ParticleShapeType.Circle;
        system.Shape.Radius = 0.6f;
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts = [new ParticleBurst(0f, 30)];
        go.AddComponent<ParticleRenderer>();
        return system;
    }
}
