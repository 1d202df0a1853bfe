/*
 * Builds the machines that turn nothing into junk, junk into money or copper, and the vending
 * machine. Each public method calls Body for the object, its obstacle and its shell, then Paths
 * for the item curves, timings and stacks; converters go through Converter, which adds what
 * carriers need to find them. Body adds the machine component first and the settings follow, so
 * that component must not rely on them while it is being added. Positions are local to the
 * machine, whose front faces negative z and whose output side is positive x.
 */
using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The company's machines: junk generators, the junk-to-money and junk-to-copper converters and the
/// vending machine, each a chunky box with a hopper, its paths local to itself and its output stacks
/// in front. The converters sit on the "Machine" layer, where carriers look for them.
/// </summary>
public static class CompanyMachinesBuilder
{
    public const int GeneratorMax = 10;
    public const int VendingMax = 6;
    public const int BillValue = 15;
    public const int CopperValue = 5;
    /// <summary>
    /// Each vending machine made here gets this same saveName, so two of them would share it.
    /// </summary>
    public const string VendingPriceKey = "CompanyVendingPrice";

    public static readonly Color GeneratorBody = Color.FromHex("#5B7C99");
    public static readonly Color MoneyBody = Color.FromHex("#3FB97A");
    public static readonly Color CopperBody = Color.FromHex("#C8693A");
    public static readonly Color VendingBody = Color.FromHex("#E85D75");
    public static readonly Color Trim = Color.FromHex("#2E3A46");

    /// <summary>
    /// Sizes the shell, the converters' collider and the obstacle. The shell's centre height of
    /// 1.2, the window's depth of -1.52 and the curve points are written out separately, so adjust
    /// them too when this changes.
    /// </summary>
    private static readonly Vector3 BodySize = new(3f, 2.4f, 3f);

    /// <summary>
    /// Stays off the Machine layer, unlike the converters, so a sweep of that layer does not pick
    /// generators up. The caller's name matters: the tutorial looks for "JunkGenerator1".
    /// </summary>
    public static CompanyGenerator Generator(Transform view, string name, Vector3 at)
    {
        var generator = Body<CompanyGenerator>(view, name, at, GeneratorBody, out var body);
        generator.isGenerator = true;
        generator.generateTime = 2.5f;
        generator.MaxCount = GeneratorMax;
        Paths(generator, body, inDuration: 0.4f, processDuration: 1.6f, new Vector2(1f, 1f), cost: 0);
        return generator;
    }

    public static CompanyToMoney ToMoney(Transform view, Vector3 at)
    {
        // The tutorial finds this machine under the view by the name "CompanyToMoney" and throws
        // if it is missing, so rename both together.
        var machine = Body<CompanyToMoney>(view, "CompanyToMoney", at, MoneyBody, out var body);
        Converter(machine, body, new Vector2(1f, 3f), BillValue);
        return machine;
    }

    public static CompanyToCopper ToCopper(Transform view, Vector3 at)
    {
        var machine = Body<CompanyToCopper>(view, "CompanyToCopper", at, CopperBody, out var body);
        Converter(machine, body, new Vector2(1f, 4f), CopperValue);
        return machine;
    }

    public static VendingMachine Vending(Transform view, Vector3 at)
    {
        var vending = Body<VendingMachine>(view, "VendingMachine", at, VendingBody, out var body);
        vending.isGenerator = true;
        vending.generateTime = 4f;
        vending.MaxCount = VendingMax;
        vending.saveName = VendingPriceKey;
        vending.text = Label(body, "Price", new Vector3(0f, 3.4f, 0f), 1.1f);
        Paths(vending, body, inDuration: 0.3f, processDuration: 1.2f, new Vector2(1f, 1f), cost: 0);
        return vending;
    }

    private static void Converter<U>(CompanyMachine<JunkOutput, U> machine, Transform body, Vector2 conversion, int cost) where U : MachineOutput
    {
        machine.GameObject.Layer = CompanyLayers.Machine;
        var collider = machine.GameObject.AddComponent<BoxCollider>();
        collider.Size = BodySize;
        // Half the body's height, 1.2, so the box stands on the floor and matches the visible
        // shell.
        collider.Center = new Vector3(0f, BodySize.Y / 2f, 0f);
        machine.conversionText = Label(body, "Count", new Vector3(0f, 3.4f, 0f), 1.1f);
        Paths(machine, body, inDuration: 0.7f, processDuration: 0.9f, conversion, cost);
        machine.stackInputDuration = 0.15f;
    }

    /// <summary>Both paths local to the machine: in over the hopper at the front, out of the side onto two stacks beside it.</summary>
    private static void Paths<T, U>(CompanyMachine<T, U> machine, Transform body, float inDuration, float processDuration, Vector2 conversion, int cost)
        where T : MachineOutput where U : MachineOutput
    {
        var t = machine.Transform;
        // Starts 0.4 in front of the front face at z -1.5, rises over the hopper and ends at
        // height 1.6 inside the 2.4 high body, where the item is out of sight.
        machine.inputBezier = Local(t, new Vector3(0f, 2.9f, -1.9f), new Vector3(0f, 4f, -1.2f), new Vector3(0f, 3.6f, -0.2f), new Vector3(0f, 1.6f, 0f));
        machine.inDuration = inDuration;
        machine.processDuration = processDuration;
        machine.conversion = conversion;
        machine.costValue = cost;
        // Starts just outside the side face at x 1.5 and ends low over the pad, midway between the
        // two stacks.
        machine.outputBezier = Local(t, new Vector3(1.7f, 1.0f, 0f), new Vector3(2.3f, 1.6f, 0f), new Vector3(2.8f, 1.2f, 0f), new Vector3(3.2f, 0.4f, 0f));
        machine.outDuration = 0.5f;
        machine.stackDuration = 0.3f;
        machine.stackOffset = 0.36f;
        // Order matters to the tutorial, whose pointer takes index 0 of the first generator, the
        // stack nearer the front.
        machine.stackPos =
        [
            Shapes.Empty(t, "Stack0", new Vector3(3.2f, 0.2f, -0.9f)).Transform,
            Shapes.Empty(t, "Stack1", new Vector3(3.2f, 0.2f, 0.9f)).Transform,
        ];
        Shapes.Part(body, "StackPad", PrimitiveKind.Cube, new Vector3(3.2f, 0.05f, 0f), new Vector3(1.4f, 0.1f, 3f), Trim);
    }

    /// <summary>
    /// The points are read relative to space. For a converter at (8, 0, 6) in the view, a
    /// destination of (3.2, 0.4, 0) lies at (11.2, 0.4, 6) there.
    /// </summary>
    private static Extension.BezierData Local(Transform space, Vector3 origin, Vector3 tangent1, Vector3 tangent2, Vector3 destination) => new()
    {
        space = space,
        origin = origin,
        tangent1 = tangent1,
        tangent2 = tangent2,
        destination = destination,
    };

    private static T Body<T>(Transform view, string name, Vector3 at, Color colour, out Transform body) where T : Behaviour, new()
    {
        var root = Shapes.Empty(view, name, at);
        var machine = root.AddComponent<T>();
        var obstacle = root.AddComponent<NavObstacle>();
        // Widened and shifted towards the output side so that walkers keep off the stacks as well:
        // 5.4 wide around x 1 covers -1.7 to 3.7, with the stacks at 3.2. Depth stays at 3, so the
        // bots' work and drop places, at z -3.2 and -3.8, remain clear.
        obstacle.Size = new Vector2(BodySize.X + 2.4f, BodySize.Z);
        obstacle.Center = new Vector2(1f, 0f);
        body = Shapes.Empty(root.Transform, "Model", Vector3.Zero).Transform;
        Shapes.Part(body, "Body", PrimitiveKind.Cube, new Vector3(0f, 1.2f, 0f), BodySize, colour);
        Shapes.Part(body, "Base", PrimitiveKind.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(3.3f, 0.2f, 3.3f), Trim);
        Shapes.Part(body, "Hopper", PrimitiveKind.Cylinder, new Vector3(0f, 2.7f, -0.6f), new Vector3(1.4f, 0.35f, 1.4f), Trim);
        // Set 0.02 beyond the front face at z -1.5, so the pane is not lost inside the body.
        Shapes.Part(body, "Window", PrimitiveKind.Cube, new Vector3(0f, 1.4f, -1.52f), new Vector3(1.6f, 0.8f, 0.05f), Color.FromHex("#BFE6F5"));
        return machine;
    }

    /// <summary>
    /// Creates the text object without any wording; the machine keeps the returned reference.
    /// </summary>
    private static WorldText Label(Transform body, string name, Vector3 at, float size)
    {
        var go = Shapes.Empty(body, name, at);
        var text = go.AddComponent<WorldText>();
        text.Size = size;
        text.Color = Color.White;
        text.FaceCamera = true;
        return text;
    }
}
