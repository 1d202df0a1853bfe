/*
 * Assembles the player's visible figure under a given root and wires up what animates it. Build
 * creates a body object, hangs the fixed parts and the limb pivots on it, then adds the animators
 * and hands them with the four pivots to LimbSwing, so the limbs must exist before that wiring.
 * The returned rig gives PlayerBuilder the animators for Player and the mount where the tool
 * models are built.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// The player's figure from primitives: capsule torso, sphere head, cylinder limbs on hip and
/// shoulder pivots that <see cref="LimbSwing"/> swings. The root stands with its origin
/// <see cref="RootHeight"/> above the feet.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>Height of the root above the ground the feet stand on.</summary>
    public const float RootHeight = 1.162f;

    public static readonly Color Shirt = Color.FromHex("#2D7FF9");
    public static readonly Color Trousers = Color.FromHex("#1F3A5F");
    public static readonly Color Skin = Color.FromHex("#F5C7A1");
    public static readonly Color Hair = Color.FromHex("#5A3A22");
    public static readonly Color Shoes = Color.FromHex("#333A45");
    public static readonly Color Eyes = Color.FromHex("#1E2430");

    /// <summary>
    /// Both offsets are for the right side; Leg and Arm multiply X by side, so the left hip lands
    /// at -0.17.
    /// </summary>
    private static readonly Vector3 HipOffset = new(0.17f, -0.34f, 0f);
    private static readonly Vector3 ShoulderOffset = new(0.38f, 0.32f, 0f);

    /// <summary>Builds the body as the first child of <paramref name="root"/>.</summary>
    public static CharacterRig Build(Transform root)
    {
        var body = Shapes.Empty(root, "Body", Vector3.Zero);
        // CharacterRig promises that the body is the root's first child, even if the root already
        // has others.
        body.Transform.SetAsFirstSibling();
        var t = body.Transform;

        Shapes.Part(t, "Torso", PrimitiveKind.Capsule, new Vector3(0f, 0.06f, 0f), new Vector3(0.64f, 0.42f, 0.5f), Shirt);
        Shapes.Part(t, "Belt", PrimitiveKind.Cylinder, new Vector3(0f, -0.22f, 0f), new Vector3(0.62f, 0.06f, 0.48f), Trousers);
        Shapes.Part(t, "Head", PrimitiveKind.Sphere, new Vector3(0f, 0.8f, 0f), new Vector3(0.58f), Skin);
        Shapes.Part(t, "Hair", PrimitiveKind.Sphere, new Vector3(0f, 0.93f, -0.04f), new Vector3(0.6f, 0.38f, 0.6f), Hair);
        // +Z is the front: the eyes sit at 0.26, the tool mount at 0.5 and the back mount at
        // -0.42.
        Shapes.Part(t, "EyeLeft", PrimitiveKind.Sphere, new Vector3(-0.11f, 0.82f, 0.26f), new Vector3(0.08f), Eyes);
        Shapes.Part(t, "EyeRight", PrimitiveKind.Sphere, new Vector3(0.11f, 0.82f, 0.26f), new Vector3(0.08f), Eyes);

        var leftLeg = Leg(t, "LegLeft", -1f);
        var rightLeg = Leg(t, "LegRight", 1f);

        // The group sits at the body's origin, so shoulder offsets still measure from there, while
        // both arms share one parent that carries the hand animator.
        var arms = Shapes.Empty(t, "Arms", Vector3.Zero);
        var leftArm = Arm(arms.Transform, "ArmLeft", -1f);
        var rightArm = Arm(arms.Transform, "ArmRight", 1f);

        var tools = Shapes.Empty(t, "Tools", new Vector3(0f, -0.25f, 0.5f));
        var back = Shapes.Empty(t, "Back", new Vector3(0f, 0.05f, -0.42f));

        var animator = body.AddComponent<Animator>();
        animator.AddParameter(Player.BlendParameter, AnimatorParameterKind.Float);
        animator.AddParameter(Player.DriveParameter, AnimatorParameterKind.Bool);
        var hands = arms.AddComponent<Animator>();

        // LimbSwing receives the pivots, not the meshes, so a rotation turns the whole limb about
        // its joint.
        var swing = body.AddComponent<LimbSwing>();
        swing.animator = animator;
        swing.handAnimator = hands;
        swing.leftLeg = leftLeg;
        swing.rightLeg = rightLeg;
        swing.leftArm = leftArm;
        swing.rightArm = rightArm;

        return new CharacterRig(t, animator, hands, tools.Transform, back.Transform);
    }

    private static Transform Leg(Transform body, string name, float side)
    {
        var hip = Shapes.Empty(body, name, HipOffset with { X = HipOffset.X * side });
        // The cylinder is two units tall before scaling, so 0.38 down with scale 0.38 spans 0 to
        // -0.76, its top at the hip.
        Shapes.Part(hip.Transform, "Thigh", PrimitiveKind.Cylinder, new Vector3(0f, -0.38f, 0f), new Vector3(0.24f, 0.38f, 0.24f), Trousers);
        Shapes.Part(hip.Transform, "Shoe", PrimitiveKind.Cube, new Vector3(0f, -0.78f, 0.06f), new Vector3(0.26f, 0.12f, 0.36f), Shoes);
        return hip.Transform;
    }

    private static Transform Arm(Transform arms, string name, float side)
    {
        var shoulder = Shapes.Empty(arms, name, ShoulderOffset with { X = ShoulderOffset.X * side });
        // Placed like the thigh: it spans 0 to -0.56 from the shoulder.
        Shapes.Part(shoulder.Transform, "Sleeve", PrimitiveKind.Cylinder, new Vector3(0f, -0.28f, 0f), new Vector3(0.17f, 0.28f, 0.17f), Shirt);
        Shapes.Part(shoulder.Transform, "Hand", PrimitiveKind.Sphere, new Vector3(0f, -0.6f, 0f), new Vector3(0.18f), Skin);
        return shoulder.Transform;
    }
}
