/*
 * Builds the pools and machines that the company tests run on. Objects are assembled while
 * inactive and switched on when their fields are filled, because components begin their work on
 * activation. Pools does this switch itself, while Machine leaves it to the caller, who may add a
 * layer or collider first and then calls Start. Feed then puts a pooled junk item into a running
 * machine.
 */
using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Physics;

namespace Game.Tests.Company;

/// <summary>Small company pieces made by hand: pools of the four item kinds and bare machines.</summary>
internal static class CompanyFixture
{
    /// <summary>A pooler with one template per item kind on an inactive shelf.</summary>
    public static Pooler Pools(int initialSize = 1)
    {
        // The shelf is never activated, so the templates under it stay dormant and serve just as
        // sources for copies.
        var shelf = new GameObject("shelf");
        shelf.SetActive(false);
        var go = new GameObject("Pooler");
        go.SetActive(false);
        var pooler = go.AddComponent<Pooler>();
        // The position in this array is the pool number callers pass to GetFromPooled: 0 void, 1
        // junk, 2 money, 3 mineral. Reordering the entries would hand out the wrong item kind in
        // Feed and in the tests.
        pooler.pools =
        [
            Pool<VoidOutput>(shelf, initialSize),
            Pool<JunkOutput>(shelf, initialSize),
            Pool<MoneyOutput>(shelf, initialSize),
            Pool<MineralOutput>(shelf, initialSize),
        ];
        go.SetActive(true);
        return pooler;
    }

    private static Pooler.EachPool Pool<T>(GameObject shelf, int size) where T : MachineOutput, new()
    {
        var template = new GameObject(typeof(T).Name);
        // Parented before the components are added, so they are created under the inactive shelf
        // and do not start.
        template.Transform.SetParent(shelf.Transform, false);
        template.Layer = CompanyLayers.Output;
        var item = template.AddComponent<T>();
        item.col = template.AddComponent<BoxCollider>();
        item.rb = template.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull items off their stacks or paths.
        item.rb.IsKinematic = true;
        return new Pooler.EachPool { initialPoolSize = size, objectToPool = template };
    }

    /// <summary>A machine with straight one-unit paths and <paramref name="stackPoints"/> stack points, built inactive; <see cref="Start"/> runs it.</summary>
    public static M Machine<M>(Vector2 conversion, float inDuration = 0.5f, float processDuration = 0.5f, int stackPoints = 1)
        where M : Behaviour, new()
    {
        var go = new GameObject(typeof(M).Name);
        go.SetActive(false);
        var machine = go.AddComponent<M>();
        var points = new Transform[stackPoints];
        // Stack points lie beside the machine at x = 2, 3, 4 and so on, past the end of the output
        // path at x = 1.
        for (var i = 0; i < stackPoints; i++)
            points[i] = Shapes.Empty(go.Transform, "Stack" + i, new Vector3(2f + i, 0f, 0f)).Transform;
        // M is known here only as a Behaviour, so the item types are found by matching the
        // machine's generic base. A machine with another pair of types matches no case and is
        // returned without settings, so a new pair needs its own case.
        switch (machine)
        {
            case CompanyMachine<JunkOutput, MoneyOutput> m: Configure(m, conversion, inDuration, processDuration, points); break;
            case CompanyMachine<JunkOutput, MineralOutput> m: Configure(m, conversion, inDuration, processDuration, points); break;
            case CompanyMachine<VoidOutput, JunkOutput> m: Configure(m, conversion, inDuration, processDuration, points); break;
            case CompanyMachine<VoidOutput, MoneyOutput> m: Configure(m, conversion, inDuration, processDuration, points); break;
        }
        return machine;
    }

    private static void Configure<T, U>(CompanyMachine<T, U> m, Vector2 conversion, float inDuration, float processDuration, Transform[] points)
        where T : MachineOutput where U : MachineOutput
    {
        m.conversion = conversion;
        m.inDuration = inDuration;
        m.processDuration = processDuration;
        // The output and stacking times are fixed; callers choose just the input and process
        // times.
        m.outDuration = 0.2f;
        m.stackDuration = 0.1f;
        m.stackOffset = 0.3f;
        m.inputBezier = Straight(new Vector3(-1f, 0f, 0f), Vector3.Zero);
        m.outputBezier = Straight(Vector3.Zero, new Vector3(1f, 0f, 0f));
        m.stackPos = points;
    }

    public static T Start<T>(T machine) where T : Behaviour
    {
        machine.GameObject.SetActive(true);
        return machine;
    }

    /// <summary>
    /// Control points at one third and two thirds make a cubic curve run straight and at even
    /// speed. From x = -1 to 0 they lie at -2/3 and -1/3.
    /// </summary>
    public static Extension.BezierData Straight(Vector3 from, Vector3 to) => new()
    {
        origin = from,
        destination = to,
        tangent1 = Vector3.Lerp(from, to, 1f / 3f),
        tangent2 = Vector3.Lerp(from, to, 2f / 3f),
    };

    /// <summary>A junk item from the pool, fed into <paramref name="machine"/> as a carrier would.</summary>
    public static JunkOutput Feed(Pooler pooler, CompanyMachine<JunkOutput, MoneyOutput> machine)
    {
        // Needs a pooler from Pools, where number 1 holds junk; with another order GetComponent
        // would not find a JunkOutput.
        var junk = pooler.GetFromPooled(1, Vector3.Zero, null).GetComponent<JunkOutput>()!;
        // Attached to the machine first, keeping its world position, so AddNew receives an item
        // that already belongs to the machine.
        junk.Transform.SetParent(machine.Transform, true);
        machine.AddNew(junk, null);
        return junk;
    }
}
