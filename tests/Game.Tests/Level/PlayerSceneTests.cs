/*
 * Drives the real play scene through touches and checks walking, the camera, the move hint and the
 * pools. Open steps past the opening overlay before a test touches the screen. A press starts the
 * level, moving the touch away from the pressed point steers, and releasing it stops the player.
 * The pool test uses no touch: it asks the pools of GManager for objects and compares them with
 * their templates.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Input;
using Engine.Particles;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

/// <summary>The real play scene, driven by touches as a player would.</summary>
public class PlayerSceneTests
{
    private static readonly Vector2 Touch = new(270f, 300f);
    /// <summary>
    /// The cast cuts off a part frame, and the added frame makes sure that the overlay's time has
    /// fully passed.
    /// </summary>
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    private static PlayScene Open()
    {
        var p = new PlayScene();
        p.Open();
        p.Step(OverlayFrames);
        return p;
    }

    /// <summary>
    /// The root's first child carries the facing, so its rotation is read and not the root's. The
    /// result is in degrees: 0 looks north along +Z and 90 looks east along +X.
    /// </summary>
    private static float Yaw() => Euler.FromQuaternion(Player.instance!.Transform.GetChild(0).Rotation).Y;

    [Fact]
    public void TheFirstTouchStartsTheLevelAndDragsWalkThePlayerWithTheCameraBehind()
    {
        using var p = Open();
        var t = p.Host;
        var gm = p.Gm;
        var start = WorldBuilder.PlayerStart;
        var player = Player.instance!.Transform;
        var camera = Camera.Main!;
        // The longest drag the input takes, so the tests steer at full strength.
        var reach = InputConroller.instance!.maxDistance;
        Assert.Equal(GState.Start, gm.gState);
        // The walk north crosses the lawn's door, whose reveal would take the camera for a while.
        PlayScene.PassDoors();

        t.Host.Press(Touch);
        Assert.Equal(GState.Playing, gm.gState);
        Assert.False(gm.uIItems.startUI!.ActiveSelf);
        Assert.True(gm.uIItems.gameUI!.ActiveSelf);

        // A drag to the right on the screen must become a walk along +X in the world.
        t.Host.MoveTo(Touch + new Vector2(reach, 0f), 5);
        t.Step(90);
        Assert.True(player.Position.X - start.X > 5f);
        Assert.Equal(90f, Yaw(), 0);
        // Exact equality needs the camera to be placed after the player's move in the same frame.
        // A camera that trails behind would fail here.
        Assert.Equal(player.Position + PlayerCamera.Offset, camera.Transform.Position);
        var onScreen = camera.WorldToScreenPoint(player.Position);
        Assert.InRange(onScreen.X / t.Host.Screen.Width, 0.45f, 0.55f);
        // About the middle of the screen: the HUD at the top and the bottom leaves the ground round it in sight.
        Assert.InRange(onScreen.Y / t.Host.Screen.Height, 0.4f, 0.6f);

        var east = player.Position;
        // The drag is still measured from the first touch point, so this one points straight up
        // and turns the player from east to north without a new press.
        t.Host.MoveTo(Touch + new Vector2(0f, reach), 5);
        t.Step(90);
        Assert.Equal(0f, Yaw(), 0);
        Assert.True(player.Position.Z - east.Z > 5f);

        t.Host.Release();
        var stopped = player.Position;
        t.Step(30);
        // Compared without tolerance over 30 frames: the player must stop at the release and not
        // glide on.
        Assert.Equal(stopped, player.Position);
        Assert.Equal(player.Position + PlayerCamera.Offset, camera.Transform.Position);

        // Later touches steer again without starting the level twice.
        t.Host.Press(Touch);
        Assert.Equal(GState.Playing, gm.gState);
        Assert.True(InputConroller.instance.backImage!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheMoveHintPopsInWhileThePlayerStandsAndOutWhileThePlayerWalksAndTouchesGoThroughIt()
    {
        using var p = Open();
        var t = p.Host;
        var player = Player.instance!;
        var hint = player.tab!;
        var reach = InputConroller.instance!.maxDistance;
        // A short touch only brings the scene into play. After the release the player stands, and
        // 30 frames give the hint time to grow to full size.
        t.Host.Press(Touch);
        t.Step(5);
        t.Host.Release();
        t.Step(30);
        Assert.Equal(1f, hint.Transform.LocalScale.X, 3);

        // A walk that starts on the hint itself steers, and the hint goes while it lasts.
        var at = CompanyWalker.CentreOf(hint.GameObject);
        var start = player.Transform.Position;
        t.Host.Press(at);
        t.Host.MoveTo(at + new Vector2(reach, 0f), 5);
        t.Step(30);
        Assert.True(player.Transform.Position.X - start.X > 1f);
        // Scale 0 means the hint has shrunk away while the touch that began on it is still held.
        Assert.Equal(0f, hint.Transform.LocalScale.X, 3);

        t.Host.Release();
        t.Step(30);
        Assert.Equal(1f, hint.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ThePoolsCopyTheirTemplatesAsLiveChildren()
    {
        using var p = Open();
        var pools = GManager.instance.poolings;
        Pooling[] all = [pools.greenPart!, pools.orangePart!, pools.yellowPart!, pools.grasGreenCut!, pools.grasOrangeCut!, pools.grasYellowCut!, pools.moneyPooling!];

        foreach (var pool in all)
        {
            var item = pool.GetPoolingObject();
            // The template is inactive in the scene, but its copy must be live at once, which
            // works only if the copy's own active flag is on and its pool is active.
            Assert.True(item.ActiveInHierarchy, pool.Name);
            Assert.Same(pool.Transform, item.Transform.Parent);
            Assert.False(pool.prefab!.ActiveInHierarchy);
        }

        // The effect pools hold particle systems; the item pools hold none.
        Assert.NotNull(pools.greenPart!.GetPoolingObject<ParticleSystem>());
        // Asking for a component that the pooled object lacks must throw, not return null.
        Assert.Throws<InvalidOperationException>(() => pools.grasGreenCut!.GetPoolingObject<ParticleSystem>());

        // Effect 0 is parented to the green pool's object. It arrives silent, so whoever takes it
        // has to call Play.
        var effect = GManager.instance.part.Get(0);
        Assert.Same(pools.greenPart.Transform, effect.Transform.Parent);
        Assert.False(effect.IsPlaying);
        effect.Play();
        Assert.True(effect.IsPlaying);
    }
}
