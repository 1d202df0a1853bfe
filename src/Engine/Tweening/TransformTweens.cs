/*
 * Builds tweens that read a transform through one closure and write it back through another, then
 * set that transform as the tween's target. World-space variants use the position and rotation,
 * local ones the values relative to the parent. Most calls hand their closures to Tweens, which
 * makes the tween; rotation shakes and punches instead create a RotationOffsetTween here and pass
 * it to the runner through Register. The uniform-strength and uniform-scale overloads only widen
 * their number to a vector and forward, so the vector overload sets the target.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Tween shortcuts on transforms. Every one targets the transform, so <c>Tweens.Kill(transform)</c>
/// stops it and it dies quietly when the object is destroyed. Per-axis tweens leave the other axes
/// as they are at each update. Shakes and punches work on local values.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes all three axes at each update. If a per-axis move runs on the same transform,
    /// whichever tween is updated later in the frame decides the shared axis.
    /// </summary>
    public static ValueTween<Vector3> TweenMove(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter reads the position again at each write instead of keeping one from creation, so
    /// moves on different axes can run together. With the position at (1, 2, 3) and x at 5 it
    /// writes (5, 2, 3); a stored copy would undo what a Y tween had done since.
    /// </summary>
    public static ValueTween<float> TweenMoveX(this Transform t, float end, float duration)
        => Tweens.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetTarget(t);

    public static ValueTween<float> TweenMoveY(this Transform t, float end, float duration)
        => Tweens.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration).SetTarget(t);

    public static ValueTween<float> TweenMoveZ(this Transform t, float end, float duration)
        => Tweens.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration).SetTarget(t);

    /// <summary>
    /// The end is in the parent's space, so the object is carried along if the parent moves
    /// meanwhile; TweenMove keeps to its world-space path instead.
    /// </summary>
    public static ValueTween<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>
    /// Getter and setter must use the same space: a start value read from the world position would
    /// make a parented object jump at its first write.
    /// </summary>
    public static ValueTween<float> TweenLocalMoveX(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration).SetTarget(t);

    public static ValueTween<float> TweenLocalMoveY(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration).SetTarget(t);

    public static ValueTween<float> TweenLocalMoveZ(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, end, duration).SetTarget(t);

    /// <summary>Turns the world rotation to Euler angles (degrees); <see cref="RotationPath.FullAngles"/> turns past 360.</summary>
    public static ValueTween<Vector3> TweenRotate(this Transform t, Vector3 endEuler, float duration, RotationPath path = RotationPath.Shortest)
        => Tweens.To(() => t.EulerAngles, e => t.EulerAngles = e, endEuler, duration, EulerInterpolator.For(path)).SetTarget(t);

    /// <summary>Turns the local rotation to Euler angles (degrees); <see cref="RotationPath.FullAngles"/> turns past 360.</summary>
    public static ValueTween<Vector3> TweenLocalRotate(this Transform t, Vector3 endEuler, float duration, RotationPath path = RotationPath.Shortest)
        => Tweens.To(() => t.LocalEulerAngles, e => t.LocalEulerAngles = e, endEuler, duration, EulerInterpolator.For(path)).SetTarget(t);

    /// <summary>
    /// Takes no RotationPath, because a quaternion end holds an orientation and not a number of
    /// turns: 360 degrees ends where it began. Use TweenRotate with FullAngles for whole turns.
    /// </summary>
    public static ValueTween<Quaternion> TweenRotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tweens.To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

    /// <summary>
    /// Rotation shakes and punches also write the local rotation, from a base taken when they
    /// start, so one running alongside this tween replaces its value rather than adding to it.
    /// </summary>
    public static ValueTween<Quaternion> TweenLocalRotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, end, duration).SetTarget(t);

    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.LocalScale, s => t.LocalScale = s, end, duration).SetTarget(t);

    /// <summary>
    /// An end of 2 becomes (2, 2, 2), and each axis starts from its own scale: (1, 2, 4) ends
    /// uniform and does not keep its proportions.
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, float end, float duration)
        => t.TweenScale(new Vector3(end), duration);

    public static ValueTween<float> TweenScaleX(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, end, duration).SetTarget(t);

    public static ValueTween<float> TweenScaleY(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, end, duration).SetTarget(t);

    public static ValueTween<float> TweenScaleZ(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalScale.Z, z => t.LocalScale = t.LocalScale with { Z = z }, end, duration).SetTarget(t);

    /// <summary>Jumps in world space to <paramref name="end"/>: <paramref name="jumps"/> hops up along world +Y, each <paramref name="power"/> high.</summary>
    public static Tween TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration)
        => Tweens.Jump(() => t.Position, v => t.Position = v, end, power, jumps, duration).SetTarget(t);

    /// <summary>Jumps in the parent's space to <paramref name="end"/>, hopping along the parent's +Y.</summary>
    public static Tween TweenLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration)
        => Tweens.Jump(() => t.LocalPosition, v => t.LocalPosition = v, end, power, jumps, duration).SetTarget(t);

    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.TweenShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength has no default here, so a call that gives only a duration binds to the float
    /// overload.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    public static Tween TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.TweenShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Shake(() => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.TweenShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// The offset is multiplied onto the starting rotation as a quaternion, not added to Euler
    /// angles, hence a tween class of its own. Path and tween must get the same duration, since the
    /// tween samples the path by progress from 0 to 1.
    /// </summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Register(new RotationOffsetTween(t, OffsetPath.Shake(duration, strength, vibrato, randomness, fadeOut), duration)).SetTarget(t);

    /// <summary>
    /// The punch vector comes before the duration, the reverse of the shakes' order.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Punches the local rotation by <paramref name="punch"/> Euler degrees and springs back.</summary>
    public static Tween TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Register(new RotationOffsetTween(t, OffsetPath.Punch(punch, duration, vibrato, elasticity), duration)).SetTarget(t);

    /// <summary>
    /// Returns the tween it was given, so that SetTarget can be chained in the same expression.
    /// </summary>
    private static Tween Register(Tween tween)
    {
        // Without this the runner would not tick the tween. Add only queues it until the next
        // Advance, which leaves the caller time to set options or place it in a sequence; a tween
        // nested by then is left out of the running list.
        Tweens.Runner.Add(tween);
        return tween;
    }
}
