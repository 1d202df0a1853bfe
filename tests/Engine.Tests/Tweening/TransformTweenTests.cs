/*
 * Checks the transform shortcuts: moves, rotations, scale, jumps, shakes and punches. Most tests
 * start tweens on the shared _box or on objects of their own, step the host to a midpoint or to
 * the end in 0.1 s frames, and compare the transform with worked values. Final positions and
 * scales are often compared exactly, because a tween must land on its end and not merely near it.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TransformTweenTests : TweenTestBase
{
    private readonly Transform _box = new GameObject("box").Transform;

    /// <summary>
    /// Compares by distance, for results that pass through parent space or arc arithmetic and may
    /// carry float error.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Moves_and_per_axis_moves_reach_their_ends_and_keep_other_axes()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(100f, 0f, 0f);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        _box.Position = new Vector3(1f, 2f, 3f);

        _box.TweenMove(new Vector3(5f, 6f, 7f), 0.5f);
        child.TweenLocalMoveY(4f, 0.5f);
        // World X 90 under a parent at 100 is local X -10. This tween and the local Y tween run on
        // one position together, so each must write its own axis and leave the other's alone.
        child.TweenMoveX(90f, 0.5f);
        Step(5);

        Assert.Equal(new Vector3(5f, 6f, 7f), _box.Position);
        Near(new Vector3(-10f, 4f, 0f), child.LocalPosition);
    }

    [Fact]
    public void A_full_angle_rotation_from_360_turns_the_whole_way()
    {
        var tween = _box.TweenLocalRotate(new Vector3(0f, 0f, -65f), 1f, RotationPath.FullAngles)
            .SetEase(Ease.Linear)
            .From(new Vector3(0f, 0f, 360f));
        // From writes its angle at once, and 360 degrees reads back as 0.
        Assert.Equal(0f, _box.LocalEulerAngles.Z, 3);

        Step(5);
        // FullAngles interpolates the numbers as given: from 360 to -65 is -425 degrees, so
        // halfway is 360 - 212.5 = 147.5. The end, -65, reads back as 295.
        Assert.Equal(147.5f, _box.LocalEulerAngles.Z, 2);
        Step(5);
        Assert.Equal(295f, _box.LocalEulerAngles.Z, 2);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_shortest_rotation_turns_the_short_way_round()
    {
        _box.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        _box.TweenLocalRotate(new Vector3(0f, 30f, 0f), 1f).SetEase(Ease.Linear);

        Step(5);
        // From 350 to 30 the short way is 40 degrees through 360, so halfway is 370, read as 10.
        // Plain interpolation of the numbers would give 190.
        Assert.Equal(10f, _box.LocalEulerAngles.Y, 2);
        Step(5);
        Assert.Equal(30f, _box.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Scale_and_quaternion_rotation_shortcuts_land_on_their_ends()
    {
        var turn = Euler.ToQuaternion(0f, 90f, 0f);
        _box.TweenScale(2f, 0.3f);
        _box.TweenRotateQuaternion(turn, 0.3f);
        Step(3);

        Assert.Equal(new Vector3(2f), _box.LocalScale);
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(turn, _box.Rotation)), 5);
    }

    [Fact]
    public void A_jump_arcs_up_by_its_power_and_lands_exactly()
    {
        var end = new Vector3(4f, 1f, 0f);
        _box.TweenJump(end, power: 5f, jumps: 1, duration: 1f).SetEase(Ease.Linear);

        Step(5);
        // Halfway, the straight line from 0 to 1 is at height 0.5, and the top of the arc adds the
        // full power of 5.
        Near(new Vector3(2f, 0.5f + 5f, 0f), _box.Position);
        Step(5);
        Assert.Equal(end, _box.Position);
    }

    [Fact]
    public void Two_jumps_touch_down_halfway()
    {
        _box.TweenLocalJump(new Vector3(0f, 0f, 2f), power: 1f, jumps: 2, duration: 1f).SetEase(Ease.Linear);
        // With two jumps the midpoint is a landing, so the height is 0 and not the power.
        Step(5);
        Near(new Vector3(0f, 0f, 1f), _box.LocalPosition);
    }

    [Fact]
    public void Shakes_and_punches_move_away_and_return_exactly()
    {
        _box.LocalPosition = new Vector3(1f, 2f, 3f);
        _box.LocalScale = new Vector3(1f, 1f, 1f);
        _box.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var rotation = _box.LocalRotation;
        _box.TweenShakePosition(1f, strength: 0.5f);
        _box.TweenPunchScale(new Vector3(0.3f), 1f);
        _box.TweenShakeRotation(1f, strength: 20f);

        var moved = false;
        var scaled = false;
        // Nine of the ten frames are sampled and the results gathered with |=, because a shake may
        // pass close to its start in any single frame. The tenth frame ends the tweens.
        for (var i = 0; i < 9; i++)
        {
            Step();
            moved |= Vector3.Distance(_box.LocalPosition, new Vector3(1f, 2f, 3f)) > 0.05f;
            scaled |= _box.LocalScale.X > 1.05f;
        }
        Step();

        Assert.True(moved);
        Assert.True(scaled);
        Assert.Equal(new Vector3(1f, 2f, 3f), _box.LocalPosition);
        Assert.Equal(Vector3.One, _box.LocalScale);
        Assert.Equal(1f, Quaternion.Dot(rotation, _box.LocalRotation), 6);
    }

    [Fact]
    public void Shakes_repeat_under_the_same_seed()
    {
        Vector3 ShakeOnce()
        {
            // Seeding and resetting the position give both runs the same random numbers and the
            // same start.
            Rng.Seed(7);
            _box.LocalPosition = Vector3.Zero;
            _box.TweenShakePosition(1f, strength: 1f);
            Step(3);
            var sample = _box.LocalPosition;
            // The shake still has 0.7 s to go and would otherwise write to the box during the
            // second run.
            Tweens.Kill(_box);
            return sample;
        }

        var first = ShakeOnce();
        Assert.NotEqual(Vector3.Zero, first);
        Assert.Equal(first, ShakeOnce());
    }
}
