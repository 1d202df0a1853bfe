/*
 * Covers how CameraBrain drives the main camera from the VirtualCamera shots in the scene: which
 * shot wins, how a switch blends, and how control returns to the game when no shot qualifies.
 * Tests build a camera with MakeMainCamera and shots with MakeShot, then step the host, since the
 * brain acts during frames and not when a property is set. GamePlacement plays the competing
 * script that writes the position every frame. Impulse shake is checked apart, through the
 * camera's ShakeOffset.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Tests.Cameras;

public sealed class VirtualCameraTests : IDisposable
{
    /// <summary>
    /// At this step the blends below pass halfway at 15 frames (0.25 s) and are finished by 30 (0.5
    /// s); the step counts in the tests rest on that.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });

    public void Dispose() => _host.Dispose();

    /// <summary>Stands in for a game script that places the camera in its late hook every frame.</summary>
    private sealed class GamePlacement : Behaviour
    {
        public Vector3 Position;

        /// <summary>
        /// Writes the position every frame, even while a shot is live. The shot can only show if
        /// the brain applies its result after this hook.
        /// </summary>
        protected internal override void OnLateFrame() => Transform.Position = Position;
    }

    private static (Camera Camera, CameraBrain Brain) MakeMainCamera()
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.IsMain = true;
        return (camera, go.AddComponent<CameraBrain>());
    }

    /// <summary>
    /// AddComponent enables the shot at once, so the order of calls decides ties. Priority and
    /// field of view are set before the next step, so the brain doesn't pick by the defaults.
    /// </summary>
    private static VirtualCamera MakeShot(string name, int priority, Vector3 position, float fov = 60f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var shot = go.AddComponent<VirtualCamera>();
        shot.Priority = priority;
        shot.FieldOfView = fov;
        return shot;
    }

    [Fact]
    public void Highest_priority_wins_and_ties_go_to_the_latest_enabled()
    {
        var (camera, brain) = MakeMainCamera();
        MakeShot("Low", 10, new Vector3(0f, 0f, 0f));
        var high = MakeShot("High", 20, new Vector3(10f, 0f, 0f), fov: 40f);
        // One frame is enough to arrive exactly at the shot: the first one is taken as a cut,
        // without a blend.
        _host.Step(1, Frame);

        Assert.Same(high, brain.ActiveVirtualCamera);
        Assert.Equal(new Vector3(10f, 0f, 0f), camera.Transform.Position);
        Assert.Equal(40f, camera.FieldOfView);

        var rival = MakeShot("Rival", 20, new Vector3(-10f, 0f, 0f));
        _host.Step(1, Frame);
        Assert.Same(rival, brain.ActiveVirtualCamera);

        // Switching off and on makes this shot the latest enabled again, which wins back the tie
        // at 20.
        high.Enabled = false;
        high.Enabled = true;
        _host.Step(1, Frame);
        Assert.Same(high, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void A_switch_blends_with_the_camera_between_the_shots_halfway()
    {
        var (camera, brain) = MakeMainCamera();
        MakeShot("Wide", 10, new Vector3(0f, 0f, 0f), fov: 60f);
        var close = MakeShot("Close", 20, new Vector3(12f, 4f, 0f), fov: 30f);
        // Kept inactive for the first frame so that Wide is live first; otherwise Close would win
        // at once and there would be nothing to blend from.
        close.GameObject.SetActive(false);
        _host.Step(1, Frame);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);

        close.GameObject.SetActive(true);
        _host.Step(15, Frame);

        Assert.True(brain.IsBlending);
        // Halfway from (0, 4-unit rise pending) to (12, 4) is 6 across and 2 up, and the field of
        // view is midway between 60 and 30.
        Assert.Equal(6f, camera.Transform.Position.X, 2);
        Assert.Equal(2f, camera.Transform.Position.Y, 2);
        Assert.Equal(45f, camera.FieldOfView, 1);

        _host.Step(15, Frame);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(12f, 4f, 0f), camera.Transform.Position);
    }

    [Fact]
    public void With_no_live_shot_the_camera_blends_back_to_the_game_and_is_left_there()
    {
        var (camera, brain) = MakeMainCamera();
        camera.FieldOfView = 50f;
        var game = camera.GameObject.AddComponent<GamePlacement>();
        game.Position = new Vector3(0f, 10f, -10f);
        _host.Step(1, Frame);
        Assert.Equal(game.Position, camera.Transform.Position);

        var shot = MakeShot("Upgrade pad", 20, new Vector3(4f, 10f, -10f), fov: 30f);
        // 40 frames outlast the blend, so the camera stands exactly on the shot.
        _host.Step(40, Frame);
        Assert.Equal(shot.Transform.Position, camera.Transform.Position);

        shot.Enabled = false;
        _host.Step(15, Frame);
        // Halfway back from x 4 to the game's x 0.
        Assert.Equal(2f, camera.Transform.Position.X, 2);

        _host.Step(20, Frame);
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.Equal(game.Position, camera.Transform.Position);
        Assert.Equal(50f, camera.FieldOfView);

        // Moves the game's target after the blend back has ended. The camera must follow within
        // one frame, which shows the brain no longer writes to it.
        game.Position = new Vector3(-3f, 10f, -10f);
        _host.Step(1, Frame);
        Assert.Equal(game.Position, camera.Transform.Position);
    }

    [Fact]
    public void Shots_below_the_minimum_priority_stand_by_and_a_lowered_shot_gives_back_the_games_rotation()
    {
        var (camera, brain) = MakeMainCamera();
        brain.MinimumPriority = 1;
        var turned = Quaternion.CreateFromYawPitchRoll(0f, 0.8f, 0f);
        // Set once only. GamePlacement restores the position but not the rotation, so the brain
        // has to remember this value and give it back.
        camera.Transform.Rotation = turned;
        var game = camera.GameObject.AddComponent<GamePlacement>();
        game.Position = new Vector3(0f, 10f, -10f);
        var shot = MakeShot("Pad", 0, new Vector3(4f, 3f, 2f));
        shot.Transform.Rotation = Quaternion.Identity;
        _host.Step(5, Frame);
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.Equal(game.Position, camera.Transform.Position);

        shot.Priority = 20;
        _host.Step(40, Frame);
        Assert.Same(shot, brain.ActiveVirtualCamera);
        Assert.Equal(shot.Transform.Position, camera.Transform.Position);
        Assert.Equal(Quaternion.Identity, camera.Transform.Rotation);

        shot.Priority = 0;
        _host.Step(40, Frame);
        Assert.Null(brain.ActiveVirtualCamera);
        Assert.Equal(game.Position, camera.Transform.Position);
        // A dot product near 1 means nearly the same orientation; the limit allows about 1.6
        // degrees of difference.
        Assert.True(Quaternion.Dot(turned, camera.Transform.Rotation) > 0.9999f);
    }

    /// <summary>
    /// The target is turned 90 degrees about Y, so its forward is +X. An offset of (0, 0, -5) stays
    /// as it is in world space but becomes (-5, 0, 0) in the target's space, putting the camera at
    /// (1, 0, -4) or (-4, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(FollowSpace.World, 0f, 0f, -5f)]
    [InlineData(FollowSpace.Target, -5f, 0f, 0f)]
    public void Follow_offset_is_read_in_the_chosen_space(FollowSpace space, float x, float y, float z)
    {
        var (camera, _) = MakeMainCamera();
        var target = new GameObject("Truck").Transform;
        target.Position = new Vector3(1f, 0f, 1f);
        target.EulerAngles = new Vector3(0f, 90f, 0f);
        var shot = MakeShot("Chase", 10, Vector3.Zero);
        shot.Follow = target;
        shot.FollowOffset = new Vector3(0f, 0f, -5f);
        shot.FollowSpace = space;
        shot.LookAt = target;

        _host.Step(1, Frame);

        var expected = target.Position + new Vector3(x, y, z);
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 1e-4f, $"camera at {camera.Transform.Position}, expected {expected}");
        Assert.True(Vector3.Distance(Vector3.Normalize(target.Position - expected), camera.Transform.Forward) < 1e-4f, "looks at the target");
    }

    [Fact]
    public void Impulse_shakes_the_drawn_position_then_decays_to_zero()
    {
        var (camera, _) = MakeMainCamera();
        camera.Transform.Position = new Vector3(0f, 5f, -5f);
        var source = new GameObject("Saw").AddComponent<ImpulseSource>();
        source.Duration = 0.3f;

        source.GenerateImpulse(new Vector3(2f, 0f, 0f));
        var peak = 0f;
        // 12 frames are 0.2 s, inside the 0.3 s impulse. The 8 that follow bring the total to 20,
        // past its 18 frames, so the offset must then be exactly zero.
        for (var i = 0; i < 12; i++)
        {
            _host.Step(1, Frame);
            peak = MathF.Max(peak, MathF.Abs(camera.ShakeOffset.X));
            Assert.Equal(0f, camera.ShakeOffset.Y);
        }

        Assert.InRange(peak, 0.5f, 2f);
        _host.Step(8, Frame);
        Assert.Equal(Vector3.Zero, camera.ShakeOffset);
        // The shake lives in ShakeOffset only; the transform must not drift.
        Assert.Equal(new Vector3(0f, 5f, -5f), camera.Transform.Position);
    }
}
