using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;

/// <summary>
/// The player of the play scene: the character with its tools, the joystick that steers it and the
/// camera that follows it. The stacks' builders put their stack objects on <see cref="CharacterRig.Back"/>
/// and set <see cref="Player.stacks"/>.
/// </summary>
public static class PlayerBuilder
{
    public const string PlayerTag = "Player";

    public const float MaxSpeed = 6f;
    public const float MinMove = 0.3f;

    /// <summary>The walk blend follows the strength within a few physics steps.</summary>
    public const float BlendLerp = 30f;

    /// <summary>The player, its joystick on <paramref name="canvas"/> and <paramref name="camera"/> following it.</summary>
    public static Player Build(GManager gm, Transform canvas, Camera camera, Vector3 start, out CharacterRig rig)
    {
        var player = BuildCharacter(gm.otherObjects, start, out rig);
        JoystickBuilder.Build(canvas);
        PlayerCamera.Follow(camera, player.Transform);
        return player;
    }

    /// <summary>The character at <paramref name="start"/> with its four tool roots put into <paramref name="tools"/>.</summary>
    public static Player BuildCharacter(OtherObjects tools, Vector3 start, out CharacterRig rig)
    {
        var root = new GameObject("Player") { Tag = PlayerTag };
        root.Transform.Position = start;
        rig = CharacterBuilder.Build(root.Transform);

        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = 0.45f;
        collider.Height = CharacterBuilder.RootHeight * 2f;
        // A dynamic body that cannot tip over: the walk moves the transform, gravity keeps the feet on
        // the floor, and what the character is walked into pushes it back out.
        root.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;

        var player = root.AddComponent<Player>();
        player.maxSpeed = MaxSpeed;
        player.minMove = MinMove;
        player.blendLerp = BlendLerp;
        player.animator = rig.Animator;
        player.handAnimator = rig.Hands;
        player.tools = rig.Tools;
        player.cutters = Cutters(ToolModelsBuilder.Build(rig.Tools, tools));
        return player;
    }

    private static Cutter[] Cutters(GameObject[] blades)
    {
        var cutters = new Cutter[blades.Length];
        for (var i = 0; i < blades.Length; i++)
            cutters[i] = blades[i].AddComponent<Cutter>();
        return cutters;
    }
}
