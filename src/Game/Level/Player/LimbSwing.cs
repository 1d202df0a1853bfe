using System.Numerics;
using Engine;
using Engine.Animation;

/// <summary>
/// The character's visible motion, read from its animator: "Blend" swings the legs and arms in a
/// stride that grows and quickens with the blend, and "drive" holds the seated riding pose. The
/// arms swing only while the hands' animator runs; with it off they hold the tool still.
/// </summary>
public class LimbSwing : Behaviour
{
    public Animator? animator;
    public Animator? handAnimator;

    /// <summary>Pivots at the hips and shoulders; their limbs hang along -y.</summary>
    public Transform? leftLeg;
    public Transform? rightLeg;
    public Transform? leftArm;
    public Transform? rightArm;

    /// <summary>Leg swing either way at full blend, in degrees.</summary>
    public float stride = 35f;

    /// <summary>Arm swing either way at full blend, in degrees.</summary>
    public float armSwing = 28f;

    /// <summary>Arms raised forward to hold the tool, in degrees.</summary>
    public float armHold = -35f;

    /// <summary>Steps per second at full blend.</summary>
    public float cadence = 1.8f;

    /// <summary>Legs and arms forward on a truck seat, in degrees.</summary>
    public float seatedLegs = -80f;
    public float seatedArms = -60f;

    private float _phase;

    protected override void OnFrame()
    {
        if (!animator.Alive() || !animator.Enabled)
            return;
        if (animator.GetBool(Player.DriveParameter))
        {
            Pose(leftLeg, seatedLegs);
            Pose(rightLeg, seatedLegs);
            Pose(leftArm, seatedArms);
            Pose(rightArm, seatedArms);
            return;
        }

        var blend = animator.GetFloat(Player.BlendParameter);
        _phase = (_phase + Time.DeltaTime * animator.Speed * cadence * blend * MathF.Tau) % MathF.Tau;
        var swing = MathF.Sin(_phase) * blend;
        Pose(leftLeg, swing * stride);
        Pose(rightLeg, -swing * stride);
        var arms = handAnimator.Alive() && !handAnimator.Enabled ? 0f : swing * armSwing;
        Pose(leftArm, armHold - arms);
        Pose(rightArm, armHold + arms);
    }

    private static void Pose(Transform? limb, float pitch)
    {
        if (limb is not null)
            limb.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }
}
