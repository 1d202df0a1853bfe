/*
 * Verifies which trigger and contact events colliders send, to whom and in what order. Listen puts
 * a ContactRecorder on a collider's object, and the recorders append lines such as "Zone enter
 * Mover" (receiver, event, other) to the shared _log. Tests move, disable, destroy or re-parent
 * colliders between calls to _f.Steps, then compare the log with an exact list. Where both sides
 * listen, the collider created first is expected to report first, so creation order matters.
 * Several tests clear _log after the set-up steps so that only later events are compared.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class TriggerEventTests : IDisposable
{
    private readonly PhysicsFixture _f = new();
    private readonly List<string> _log = [];

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Returns the collider with its own type, so a call can wrap the creation of a box or sphere
    /// in place.
    /// </summary>
    private T Listen<T>(T collider) where T : Collider
    {
        collider.GameObject.AddComponent<ContactRecorder>().Log = _log;
        return collider;
    }

    /// <summary>A static trigger "Zone" at the origin and a kinematic sphere "Mover" at x = -3 heading for it.</summary>
    private (BoxCollider Zone, SphereCollider Mover, Rigidbody Body) ZoneAndMover()
    {
        var zone = Listen(PhysicsFixture.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true));
        var mover = Listen(PhysicsFixture.Sphere("Mover", new Vector3(-3f, 0f, 0f), 0.5f));
        return (zone, mover, PhysicsFixture.Body(mover, kinematic: true));
    }

    [Fact]
    public void A_body_moving_through_a_trigger_hears_enter_then_one_stay_per_step_then_exit()
    {
        var (_, mover, _) = ZoneAndMover();
        // Starting at -3.05 puts the stops at -1.55, -1.45 and so on, never on the touching
        // distance of 1.5, where rounding could decide the result.
        mover.Transform.Position = new Vector3(-3.05f, 0f, 0f);
        for (var step = 0; step < 60; step++)
        {
            mover.Transform.Position += new Vector3(0.1f, 0f, 0f);
            _f.Steps(1);
        }

        // The sphere overlaps the zone for |x| <= 1.5: 30 steps, x = -1.45 .. 1.45.
        Assert.Equal(["Zone enter Mover", "Mover enter Zone"], _log.Take(2));
        Assert.Equal(["Zone exit Mover", "Mover exit Zone"], _log.TakeLast(2));
        // Of the 30 overlapping steps the first gives enter, which leaves 29 stays for each of the
        // two sides. Exit comes one step later, at x = 1.55.
        Assert.Equal(29 * 2, _log.Count(e => e.Contains(" stay ")));
        Assert.Equal(2 + 29 * 2 + 2, _log.Count);
    }

    [Fact]
    public void Stay_follows_enter_in_the_next_step_and_every_step_after()
    {
        var (_, mover, _) = ZoneAndMover();
        mover.Transform.Position = Vector3.Zero;
        _f.Steps(1);
        Assert.Equal(["Zone enter Mover", "Mover enter Zone"], _log);
        _log.Clear();
        _f.Steps(3);
        // Three steps with two listeners make six lines, all of them stays.
        Assert.Equal(6, _log.Count);
        Assert.All(_log, e => Assert.Contains(" stay ", e));
    }

    /// <summary>
    /// The strings must match the cases of the switch below. One without a case would leave the
    /// contact running, and its stay lines would fail the comparison.
    /// </summary>
    public static TheoryData<string> Endings => ["disable collider", "deactivate object", "destroy object", "destroy collider", "disable body"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_a_contact_sends_exit_to_the_sides_still_live(string ending)
    {
        var (_, mover, body) = ZoneAndMover();
        mover.Transform.Position = Vector3.Zero;
        _f.Steps(3);
        _log.Clear();

        switch (ending)
        {
            case "disable collider": mover.Enabled = false; break;
            case "deactivate object": mover.GameObject.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(mover.GameObject); break;
            case "destroy collider": EngineObject.Destroy(mover); break;
            // Without its body the mover is a static collider like the zone, and two static
            // colliders make no pair, so the contact ends although both still overlap.
            case "disable body": body.Enabled = false; break;
        }
        // Running more than one step also shows that exit is sent once and that no stay follows
        // it.
        _f.Steps(3);

        // The mover's own behaviours hear the exit only while its object is live and active.
        var moverLive = ending is "disable collider" or "destroy collider" or "disable body";
        string[] expected = moverLive ? ["Zone exit Mover", "Mover exit Zone"] : ["Zone exit Mover"];
        Assert.Equal(expected, _log);
    }

    [Fact]
    public void Re_enabling_mid_overlap_enters_again()
    {
        var (_, mover, _) = ZoneAndMover();
        mover.Transform.Position = Vector3.Zero;
        _f.Steps(2);
        _log.Clear();

        // Both changes fall between two steps, so the overlap looks unbroken to the next step. The
        // contact must still end and begin again instead of carrying on with a stay.
        mover.Enabled = false;
        mover.Enabled = true;
        _f.Steps(1);

        Assert.Equal(["Zone exit Mover", "Mover exit Zone", "Zone enter Mover", "Mover enter Zone"], _log);
    }

    [Fact]
    public void Disabling_the_other_collider_inside_an_enter_hook_leads_to_exit_and_no_more_stays()
    {
        var (zone, mover, _) = ZoneAndMover();
        zone.GameObject.AddComponent<DisableOnEnter>();
        mover.Transform.Position = Vector3.Zero;
        _f.Steps(4);

        // The zone hears enter first and its hook disables the mover, yet the mover still gets its
        // own enter for that pair. Both sides then hear exit, so enters and exits stay matched.
        Assert.Equal(["Zone enter Mover", "Mover enter Zone", "Zone exit Mover", "Mover exit Zone"], _log);
        Assert.False(mover.Enabled);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_the_body_object_above_it()
    {
        PhysicsFixture.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var root = new GameObject("Truck");
        root.AddComponent<ContactRecorder>().Log = _log;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var child = PhysicsFixture.Sphere("Wheel", new Vector3(0f, 0f, 5f), 0.5f);
        child.Transform.SetParent(root.Transform);
        child.GameObject.AddComponent<ContactRecorder>().Log = _log;

        // The wheel was parented with the root at the origin and sits 5 along Z from it, so moving
        // the root to -5 brings the wheel to the centre of the zone. The root has no collider of
        // its own and hears the event through its body, after the wheel.
        root.Transform.Position = new Vector3(0f, 0f, -5f);
        _f.Steps(1);

        Assert.Same(root.GetComponent<Rigidbody>(), child.AttachedRigidbody);
        Assert.Equal(["Wheel enter Zone", "Truck enter Zone"], _log);
    }

    [Fact]
    public void Re_parenting_a_collider_keeps_its_contact_and_then_follows_the_new_parent()
    {
        var (_, _, _) = ZoneAndMover();
        var carrierA = new GameObject("CarrierA");
        carrierA.AddComponent<Rigidbody>().IsKinematic = true;
        var carrierB = new GameObject("CarrierB");
        carrierB.AddComponent<Rigidbody>().IsKinematic = true;
        carrierB.Transform.Position = new Vector3(0.5f, 0f, 0f);
        var item = Listen(PhysicsFixture.Sphere("Item", Vector3.Zero, 0.25f));
        item.Transform.SetParent(carrierA.Transform);
        _f.Steps(2);
        Assert.Contains("Item stay Zone", _log);
        _log.Clear();

        // The item keeps its world position, so it never leaves the zone. Its body changes from
        // CarrierA's to CarrierB's, and the contact must go on with stays, without an exit and
        // enter.
        item.Transform.SetParent(carrierB.Transform, worldPositionStays: true);
        _f.Steps(2);
        Assert.Same(carrierB.GetComponent<Rigidbody>(), item.AttachedRigidbody);
        Assert.Equal(["Zone stay Item", "Item stay Zone", "Zone stay Item", "Item stay Zone"], _log);

        _log.Clear();
        // The item sits 0.5 behind CarrierB, so it lands at x = 9.5, outside the zone. This shows
        // that it now follows the new parent.
        carrierB.Transform.Position = new Vector3(10f, 0f, 0f);
        _f.Steps(1);
        Assert.Equal(["Zone exit Item", "Item exit Zone"], _log);
    }

    [Fact]
    public void Two_static_colliders_never_report_even_when_moved_into_each_other()
    {
        Listen(PhysicsFixture.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true));
        var wall = Listen(PhysicsFixture.Box("Wall", new Vector3(5f, 0f, 0f), Vector3.One));
        var otherTrigger = Listen(PhysicsFixture.Sphere("Other", new Vector3(-5f, 0f, 0f), 0.5f, trigger: true));
        _f.Steps(1);
        wall.Transform.Position = Vector3.Zero;
        otherTrigger.Transform.Position = new Vector3(0.5f, 0f, 0f);
        _f.Steps(5);

        Assert.Empty(_log);
        // An empty log could also mean a pair that is found but kept quiet; the count shows that
        // none is held.
        Assert.Equal(0, _f.World.PairCount);
    }

    [Fact]
    public void Two_triggers_report_when_one_has_a_body()
    {
        Listen(PhysicsFixture.Box("Point", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true));
        var bot = Listen(PhysicsFixture.Sphere("Bot", Vector3.Zero, 0.5f, trigger: true));
        PhysicsFixture.Body(bot, kinematic: true);
        _f.Steps(1);

        Assert.Equal(["Point enter Bot", "Bot enter Point"], _log);
    }

    [Fact]
    public void Switching_a_collider_to_trigger_at_run_time_starts_trigger_events()
    {
        Listen(PhysicsFixture.Box("Machine", Vector3.Zero, new Vector3(2f, 2f, 2f)));
        var item = Listen(PhysicsFixture.Sphere("Item", new Vector3(0f, 0f, 0f), 0.5f));
        PhysicsFixture.Body(item, kinematic: true);
        _f.Steps(1);
        Assert.Equal(["Machine hit Item", "Item hit Machine"], _log);
        _log.Clear();

        // Neither object moves. The change of flag alone must start the trigger contact afresh,
        // with enter and not stay.
        item.IsTrigger = true;
        _f.Steps(1);
        Assert.Equal(["Machine enter Item", "Item enter Machine"], _log);
    }

    [Fact]
    public void Ignored_layer_pairs_report_nothing()
    {
        var (zone, mover, _) = ZoneAndMover();
        zone.GameObject.Layer = 8;
        mover.GameObject.Layer = 9;
        _f.World.IgnoreLayerCollision(8, 9);
        mover.Transform.Position = Vector3.Zero;
        _f.Steps(2);

        Assert.Empty(_log);
        // The pair was set as (8, 9) and is read as (9, 8): the order of the layers must not
        // matter.
        Assert.True(_f.World.GetIgnoreLayerCollision(9, 8));
    }

    [Fact]
    public void A_listener_added_by_an_enter_hook_hears_that_pair_from_its_next_event()
    {
        var (zone, mover, _) = ZoneAndMover();
        zone.GameObject.AddComponent<AddListenerOnEnter>().Log = _log;
        mover.Transform.Position = Vector3.Zero;
        _f.Steps(2);

        // The recorder added during the enter misses that event. In the second step the zone has
        // two recorders writing to the same log, hence two "Zone stay Mover" lines against one for
        // the mover.
        Assert.Equal(["Zone enter Mover", "Mover enter Zone", "Zone stay Mover", "Zone stay Mover", "Mover stay Zone"], _log);
    }

    private sealed class AddListenerOnEnter : Behaviour
    {
        /// <summary>
        /// Set this before the first enter: the hook hands over the list held at that moment, and
        /// the default one is not the list the test reads.
        /// </summary>
        public List<string> Log { get; set; } = [];

        protected internal override void OnTriggerEnter(Collider other) => GameObject.AddComponent<ContactRecorder>().Log = Log;
    }

    private sealed class DisableOnEnter : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => other.Enabled = false;
    }
}
