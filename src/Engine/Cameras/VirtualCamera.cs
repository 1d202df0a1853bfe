using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// A shot the main camera can take: while enabled on an active object it is live, and the
/// <see cref="CameraBrain"/> follows the live shot of highest <see cref="Priority"/> (on equal
/// priority the one enabled last). Without <see cref="Follow"/> the shot sits at this object's
/// transform; with it the shot keeps <see cref="FollowOffset"/> to the target and moves this object
/// there. With <see cref="LookAt"/> it turns to the target, else it keeps this object's rotation.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    private static long s_activations;

    [NonSerialized] private ModuleRegistration<CameraSystem, VirtualCamera> _registration;
    [NonSerialized] private bool _hasState;

    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Vector3 FollowOffset { get; set; } = new(0f, 5f, -10f);

    public FollowSpace FollowSpace { get; set; } = FollowSpace.World;

    public Transform? LookAt { get; set; }

    /// <summary>Added to the look-at target's position, in world space.</summary>
    public Vector3 LookAtOffset { get; set; }

    public float FieldOfView { get; set; } = 60f;

    /// <summary>Seconds the position takes to close about two thirds of a gap; 0 follows rigidly.</summary>
    public float PositionDamping { get; set; }

    /// <summary>Seconds the look-at turn takes to close about two thirds of a gap; 0 turns at once.</summary>
    public float RotationDamping { get; set; }

    /// <summary>The shot as of the last camera update.</summary>
    public CameraPose State { get; private set; }

    public bool IsLive => IsActiveAndEnabled;

    internal long ActivationStamp { get; private set; }

    /// <summary>Computes the shot for this frame; damping eases towards it unless the shot just went live.</summary>
    internal void UpdateState(float deltaTime)
    {
        var t = Transform;
        var position = t.Position;
        if (Follow.Alive())
        {
            var target = Follow!.Position + (FollowSpace == FollowSpace.Target ? Vector3.Transform(FollowOffset, Follow.Rotation) : FollowOffset);
            position = _hasState ? Vector3.Lerp(State.Position, target, Approach(PositionDamping, deltaTime)) : target;
            t.Position = position;
        }
        var rotation = t.Rotation;
        if (LookAt.Alive())
        {
            var direction = LookAt!.Position + LookAtOffset - position;
            if (direction.LengthSquared() > 1e-10f)
            {
                var look = Euler.LookRotation(direction, Vector3.UnitY);
                rotation = _hasState ? Quaternion.Slerp(State.Rotation, look, Approach(RotationDamping, deltaTime)) : look;
                t.Rotation = rotation;
            }
        }
        State = new CameraPose(position, rotation, FieldOfView);
        _hasState = true;
    }

    private static float Approach(float damping, float deltaTime)
        => damping <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / damping);

    protected internal override void OnEnable()
    {
        ActivationStamp = Interlocked.Increment(ref s_activations);
        _hasState = false;
        _registration.Register(this);
    }

    protected internal override void OnDisable() => _registration.Unregister(this);
}
