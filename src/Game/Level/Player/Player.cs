using System.Numerics;
using Engine;
using Engine.Animation;

/// <summary>
/// The player character. The joystick's drags set a heading and a walking strength; every physics
/// step the body (the root's first child) turns towards the heading and the root walks along the
/// body's forward direction. Only the body's collider meets props: the tools held out in front pass
/// over and into them, so a big tool never holds the player back. It also drives the walk blend,
/// holds the carried stacks and the saws, and mounts and leaves the work trucks.
/// </summary>
public partial class Player : Behaviour
{
    public const string BlendParameter = "Blend";
    public const string DriveParameter = "drive";

    /// <summary>The saved walking-speed factor the move upgrade writes.</summary>
    public const string MoveValueKey = "move-value";

    /// <summary>Any walk shows at least this blend, so a slow walk still reads as walking.</summary>
    public const float MinWalkBlend = 0.4f;

    private const float DegreesPerRadian = 57.29578f;

    public static Player? instance;

    /// <summary>Designer-set: walking speed at full strength and factor 1.</summary>
    public float maxSpeed;

    /// <summary>Designer-set: the strength used for the smallest knob offset.</summary>
    public float minMove;

    /// <summary>The heading to turn the body to, as Euler angles in degrees; only y is used.</summary>
    public Vector3 rotate;

    /// <summary>Walking strength 0..1; 0 when not steering.</summary>
    public float frontValue;

    /// <summary>The body's turn rate, from the tuning asset.</summary>
    public float rotationLerp;

    /// <summary>Designer-set: the character's animator ("Blend" walk, "drive" riding).</summary>
    public Animator? animator;

    /// <summary>Designer-set: the hands' animator, switched off by the saw upgrade.</summary>
    public Animator? handAnimator;

    /// <summary>The smoothed walk blend.</summary>
    public float blendValue;

    /// <summary>Designer-set: how fast the walk blend follows the strength, per second.</summary>
    public float blendLerp;

    /// <summary>Designer-set: the grass stack on the player.</summary>
    public StackItemManager? stacks;

    /// <summary>A finger is down on the joystick.</summary>
    public bool move;

    /// <summary>Designer-set: the saw blades on the player.</summary>
    public Cutter[] cutters = [];

    /// <summary>Physics-step movement allowed; the minecart clears and sets it.</summary>
    public bool canMove = true;

    /// <summary>Steering accepted; cleared while mounting a truck.</summary>
    public bool canControl = true;

    /// <summary>Designer-set: a panel that slides out while the player walks and back in when it stops.</summary>
    public TabManager? tab;

    /// <summary>Designer-set: the tool objects on the player, hidden while riding.</summary>
    public Transform? tools;

    /// <summary>The truck ridden last.</summary>
    public WorkCar? car;

    /// <summary>The character's body: the root's first child, which turns.</summary>
    private Transform Body => Transform.GetChild(0);

    /// <summary>The walking speed now: the saved walking factor, or the truck's while a ride is in use, times the speed boost.</summary>
    public float speed
    {
        get
        {
            var rides = WorkCarManager.instance;
            var factor = rides.Alive() && rides.isUse ? rides.speed : PlayerData.floatData[MoveValueKey, 1f];
            return factor * maxSpeed * MultiplierManager.Instance.speedParameter;
        }
    }

    public bool isRideCar => animator!.GetBool(DriveParameter);

    protected override void OnCreate()
    {
        instance = this;
        canMove = true;
        canControl = true;
    }

    protected override void OnStart() => rotationLerp = Tuning.rotLerp;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>A drag of the joystick: heading from the knob's direction, strength from its distance.</summary>
    public void Move(float x, float y)
    {
        if (!canControl)
            return;
        rotate = new Vector3(0f, MathF.Atan2(x, y) * DegreesPerRadian, 0f);
        frontValue = minMove + (1f - minMove) * new Vector2(x, y).Length();
        tab!.Off();
    }

    public void MoveStart()
    {
        if (!canControl)
            return;
        move = true;
        tab!.Off();
    }

    public void MoveEnd()
    {
        move = false;
        tab!.Call();
        frontValue = 0f;
        if (Minecart.instance.Alive())
            Minecart.instance.SellFromPlayer();
    }

    /// <summary>Called by the upgrades after a change; the speed is read fresh every step, so there is nothing to reload.</summary>
    public void ReloadData()
    {
    }

    protected override void OnPhysicsStep()
    {
        var dt = Time.DeltaTime;
        if (frontValue > 0f && canMove)
        {
            var body = Body;
            var turn = Math.Clamp(rotationLerp * dt, 0f, 1f);
            body.Rotation = Quaternion.Lerp(body.Rotation, Euler.ToQuaternion(rotate), turn);
            Transform.Translate(body.Forward * (frontValue * speed * dt));
            if (isRideCar && WorkCarManager.instance.Alive())
                WorkCarManager.instance.OnWheel();
        }

        blendValue += (frontValue - blendValue) * Math.Clamp(blendLerp * dt, 0f, 1f);
        animator!.SetFloat(BlendParameter, blendValue <= 0f ? 0f : MathF.Max(blendValue, MinWalkBlend));
    }

    private static StoreData Tuning
        => GManager.instance.Alive() && GManager.instance.data is { } data ? data : StoreData.Shared;
}
