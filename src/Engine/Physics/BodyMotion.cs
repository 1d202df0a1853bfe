using System.Numerics;

namespace Engine.Physics;

/// <summary>How bodies fall asleep and how a kinematic body's movement becomes the velocity it pushes with.</summary>
internal static class BodyMotion
{
    public const float SleepLinearSpeed = 0.1f;
    public const float SleepAngularSpeed = 0.15f;
    private const float SleepDelay = 0.4f;

    /// <summary>A kinematic body that jumps faster than this between steps was placed, not moved: it pushes nothing.</summary>
    private const float MaxKinematicSpeed = 50f;

    /// <summary>Faster than a body about to sleep: enough to wake a sleeping one it runs into.</summary>
    public static bool Lively(Rigidbody b)
        => b.LinearVelocityInternal.LengthSquared() > 4f * SleepLinearSpeed * SleepLinearSpeed
           || b.AngularVelocityInternal.LengthSquared() > 4f * SleepAngularSpeed * SleepAngularSpeed;

    public static void TrackKinematic(Rigidbody b, Transform t, float dt)
    {
        var position = t.Position;
        var rotation = t.Rotation;
        b.Com = position;
        b.KinematicVelocity = Vector3.Zero;
        b.KinematicAngular = Vector3.Zero;
        if (b.HasPreviousPose)
        {
            var velocity = (position - b.PreviousPosition) / dt;
            if (velocity.Length() <= MaxKinematicSpeed)
            {
                b.KinematicVelocity = velocity;
                b.KinematicAngular = AngularVelocityBetween(b.PreviousRotation, rotation, dt);
            }
        }
        b.PreviousPosition = position;
        b.PreviousRotation = rotation;
        b.HasPreviousPose = true;
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Inverse(from);
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sinHalf < 1e-7f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    public static void UpdateSleep(Rigidbody b, float dt)
    {
        var slow = b.LinearVelocityInternal.LengthSquared() < SleepLinearSpeed * SleepLinearSpeed
                   && b.AngularVelocityInternal.LengthSquared() < SleepAngularSpeed * SleepAngularSpeed;
        if (!slow)
        {
            b.SlowSeconds = 0f;
            return;
        }
        b.SlowSeconds += dt;
        if (b.SlowSeconds >= SleepDelay)
            b.Sleep();
    }
}
