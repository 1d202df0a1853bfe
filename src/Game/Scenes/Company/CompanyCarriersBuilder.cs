/*
 * Assembles the two walkers that carry items in the company view. Player and BotTemplate follow
 * the same course: an empty root at floor level, a visual model beneath it, a capsule and body
 * from Carrier, a NavAgent, then the controlling component and a PlayerManager for the load.
 * References between these parts are set by hand, and the controlling component is returned so
 * that the caller can go on wiring it.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The company's carriers: the company player (the game's character on a navigation agent, tagged
/// "Player") and the helper bot template (a small round robot) that hiring copies.
/// </summary>
public static class CompanyCarriersBuilder
{
    /// <summary>
    /// Goes to both carriers as their stackOffset. CompanyMachinesBuilder.Paths writes the same
    /// 0.36 for the machines' stacks, so change the two together to keep them alike.
    /// </summary>
    public const float CarriedOffset = 0.36f;
    public const float BotSpeed = 4f;

    public static readonly Color BotBody = Color.FromHex("#F2994A");
    public static readonly Color BotFace = Color.FromHex("#2E3A46");
    public static readonly Color BotEye = Color.FromHex("#7FE0FF");

    public static CompanyPlayer Player(Transform view, Transform start)
    {
        var root = Shapes.Empty(view, "CompanyPlayer", start.LocalPosition);
        root.Tag = PlayerBuilder.PlayerTag;
        var model = Shapes.Empty(root.Transform, "Model", new Vector3(0f, CharacterBuilder.RootHeight, 0f));
        var rig = CharacterBuilder.Build(model.Transform);
        // The model is lifted by RootHeight and the capsule is twice that tall, so the capsule's
        // centre falls on the model's origin.
        Carrier(root, 0.45f, CharacterBuilder.RootHeight * 2f);

        var agent = root.AddComponent<NavAgent>();
        agent.Acceleration = 40f;
        agent.AngularSpeed = 720f;
        var player = root.AddComponent<CompanyPlayer>();
        player.startPos = start;
        player.anim = rig.Animator;
        var carrier = root.AddComponent<PlayerManager>();
        carrier.paperPlace = rig.Back;
        carrier.stackOffset = CarriedOffset;
        return player;
    }

    /// <summary>The bot template on <paramref name="shelf"/>; copies are made under the manager's bot parent.</summary>
    public static Bot BotTemplate(Transform shelf)
    {
        // Nothing here switches the root off, so whether the template is live depends on the shelf
        // passed in.
        var root = Shapes.Empty(shelf, "HelperBot", Vector3.Zero);
        var model = Shapes.Empty(root.Transform, "Model", Vector3.Zero).Transform;
        Shapes.Part(model, "Body", PrimitiveKind.Capsule, new Vector3(0f, 0.85f, 0f), new Vector3(0.8f, 0.5f, 0.7f), BotBody);
        Shapes.Part(model, "Head", PrimitiveKind.Sphere, new Vector3(0f, 1.55f, 0f), new Vector3(0.62f), BotBody);
        Shapes.Part(model, "Visor", PrimitiveKind.Cube, new Vector3(0f, 1.58f, 0.22f), new Vector3(0.46f, 0.2f, 0.2f), BotFace);
        Shapes.Part(model, "EyeLeft", PrimitiveKind.Sphere, new Vector3(-0.1f, 1.6f, 0.32f), new Vector3(0.08f), BotEye);
        Shapes.Part(model, "EyeRight", PrimitiveKind.Sphere, new Vector3(0.1f, 1.6f, 0.32f), new Vector3(0.08f), BotEye);
        Shapes.Part(model, "Wheel", PrimitiveKind.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.5f, 0.2f, 0.5f), BotFace);
        // The visor and eyes sit at positive z, so a negative z puts the load behind the bot.
        var back = Shapes.Empty(model, "Back", new Vector3(0f, 0.9f, -0.5f));

        // A trigger body: bots walk through each other and find their points by entering them.
        var collider = Carrier(root, 0.4f, 1.8f);
        collider.IsTrigger = true;
        var agent = root.AddComponent<NavAgent>();
        agent.Acceleration = 30f;
        agent.AngularSpeed = 540f;
        var animator = model.GameObject.AddComponent<Animator>();
        // The bot has no character rig, so its Animator is made here and has to declare the float
        // that Bot names.
        animator.AddParameter(Bot.BlendParameter, AnimatorParameterKind.Float);

        var bot = root.AddComponent<Bot>();
        bot.bot = agent;
        bot.anim = animator;
        bot.speed = BotSpeed;
        var carrier = root.AddComponent<PlayerManager>();
        carrier.isBot = true;
        carrier.paperPlace = back.Transform;
        carrier.stackOffset = CarriedOffset;
        return bot;
    }

    /// <summary>
    /// Lifts the capsule by half its height so that it stands on the root: the bot's 1.8 gives a
    /// centre at 0.9. The body is kinematic and without gravity, which leaves moving the root to
    /// the NavAgent.
    /// </summary>
    private static CapsuleCollider Carrier(GameObject root, float radius, float height)
    {
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = radius;
        collider.Height = height;
        collider.Center = new Vector3(0f, height / 2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return collider;
    }
}
