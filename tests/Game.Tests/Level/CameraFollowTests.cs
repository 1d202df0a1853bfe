/*
 * Checks that the play camera keeps its offset from a moving player and that screen elements tied
 * to world points use the camera position of the same frame. Two tests call Build for a walking
 * player with a following camera, add markers or pins, and step the host one frame at a time; the
 * last runs with no camera. Followers and pins both go through CameraFollow.instance, whose action
 * slot serves one pin at a time.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

public class CameraFollowTests
{
    private static readonly Vector3 CameraStart = new(0f, 10f, -10f);
    private static readonly Vector3 Walk = new(1f, 0f, 0.5f);

    private sealed record Rig(Camera Camera, Transform Player, UICanvas Canvas);

    // A camera following a player that walks a step every frame, in the per-frame work.
    private static Rig Build()
    {
        var player = new GameObject("player").Transform;
        player.Position = new Vector3(2f, 0f, 3f);
        // The player moves (1, 0, 0.5) in the per-frame work, so a camera that lagged by one frame
        // would be a whole unit off in X, far beyond AssertNear's tolerance.
        player.GameObject.AddComponent<Probe>().Frame = () => player.Position += Walk;

        var go = new GameObject("camera");
        // Held inactive until the pose, the main flag and the target are set, so activation finds
        // them all in place.
        go.SetActive(false);
        go.Transform.Position = player.Position + CameraStart;
        go.Transform.LookAt(player.Position);
        var camera = go.AddComponent<Camera>();
        camera.IsMain = true;
        go.AddComponent<CameraFollow>().target = player;
        go.SetActive(true);
        return new Rig(camera, player, UICanvas.Create());
    }

    private static SetScreenPosition Pin(Rig rig, string name)
        => UIBox.Create(rig.Canvas.Transform, name, Vector2.Zero, new Vector2(50f)).GameObject.AddComponent<SetScreenPosition>();

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Z, actual.Z, 2);
    }

    [Fact]
    public void TheCameraKeepsItsOffsetAndMarkersFollowTheCameraOfTheSameFrame()
    {
        using var t = new TestHost();
        var rig = Build();
        var rotation = rig.Camera.Transform.Rotation;
        var marker = UIBox.Create(rig.Canvas.Transform, "marker", Vector2.Zero, new Vector2(50f)).GameObject.AddComponent<FollowInCanvas>();
        marker.target = rig.Player;
        marker.offset = new Vector2(5f, 7f);
        var copier = new GameObject("copier").AddComponent<CamFComp>();
        copier.target = rig.Player;

        for (var frame = 0; frame < 3; frame++)
        {
            t.Step();
            AssertNear(rig.Player.Position + CameraStart, rig.Camera.Transform.Position);
            // Camera and player move together, so the projected point barely changes; a marker
            // placed after the player's move but before the camera's would land visibly elsewhere.
            AssertNear(rig.Camera.WorldToScreenPoint(rig.Player.Position) + new Vector3(5f, 7f, 0f), marker.Transform.Position);
            AssertNear(rig.Player.Position, copier.Transform.Position);
        }
        Assert.Equal(rotation, rig.Camera.Transform.Rotation);
        Assert.Same(rig.Camera, marker.cam);

        // A follower that goes away no longer gets moved by the camera.
        EngineObject.Destroy(marker.GameObject);
        t.Step();
        Assert.Single(CameraFollow.instance!.followCanvas.GetInvocationList());
    }

    [Fact]
    public void ALaterPinReplacesTheEarlierOneAndOffClearsIt()
    {
        using var t = new TestHost();
        var rig = Build();
        var popup = Pin(rig, "popup");
        var other = Pin(rig, "other");
        t.Step();
        var first = new Vector3(1f, 0f, 6f);
        var second = new Vector3(-2f, 1f, 8f);

        other.Set(first);
        t.Step();
        AssertNear(rig.Camera.WorldToScreenPoint(first), other.Transform.Position);

        popup.Set(second);
        t.Step();
        // Read after the popup has taken the slot. The camera keeps moving, so a fixed world point
        // shifts on screen each frame, and an element that was still pinned would not stay here.
        var left = other.Transform.Position;
        t.Step();
        AssertNear(rig.Camera.WorldToScreenPoint(second), popup.Transform.Position);
        Assert.Equal(left, other.Transform.Position);

        popup.Off();
        var parked = popup.Transform.Position;
        t.Step();
        Assert.Equal(parked, popup.Transform.Position);

        // A pinned element that goes away gives up the slot.
        popup.Set(second);
        EngineObject.Destroy(popup.GameObject);
        t.Step();
        // Compared by reference, so the emptied slot must hold the shared Nothing delegate and not
        // null.
        Assert.Same(CameraFollow.Nothing, CameraFollow.instance!.action);
    }

    [Fact]
    public void WithoutAPlayCameraMarkersStayWherePlaced()
    {
        using var t = new TestHost();
        var canvas = UICanvas.Create();
        var pin = UIBox.Create(canvas.Transform, "pin", new Vector2(10f, 20f), new Vector2(50f)).GameObject.AddComponent<SetScreenPosition>();
        var marker = UIBox.Create(canvas.Transform, "marker", new Vector2(-10f, 5f), new Vector2(50f)).GameObject.AddComponent<FollowInCanvas>();
        t.Step();
        var (pinAt, markerAt) = (pin.Transform.Position, marker.Transform.Position);

        // Build was not called, so Set and Off must both get through without a camera to attach
        // to.
        pin.Set(Vector3.One);
        pin.Off();
        t.Step(2);

        Assert.Equal(pinAt, pin.Transform.Position);
        Assert.Equal(markerAt, marker.Transform.Position);
    }
}
