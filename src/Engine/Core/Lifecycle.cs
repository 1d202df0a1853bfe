/*
 * Turns changes of state into hook calls, using flags on each Behaviour (Created, EnabledHookRan,
 * Started, PendingStart) to keep hooks paired and unrepeated. Activation first updates the flags
 * of a whole tree, then runs disable hooks, then creation and enable hooks. Destruction has two
 * stages: objects and components are marked dead and leave the per-frame lists at once, while
 * their end hooks and removal wait in the host's queue, or follow immediately when there is no
 * host.
 */
namespace Engine;

/// <summary>
/// The lifecycle rules in one place: when creation, enable, first-frame, disable and destroy hooks run
/// as objects are built, activated, deactivated, added to and destroyed.
/// </summary>
internal static class Lifecycle
{
    /// <summary>Hooks run for an object only once its scene has finished building.</summary>
    private static bool HooksAllowed(GameObject go) => go.Scene is null || go.Scene.HooksEnabled;

    public static void ComponentAdded(Component component)
    {
        if (component is not Behaviour b)
            return;
        var go = b.GameObject;
        // Nothing is lost by returning here: Created stays false, so a later RunActivationHooks
        // over this object still creates the behaviour.
        if (!go.ActiveInHierarchy || !HooksAllowed(go))
            return;
        Create(b);
        // Checked again because OnCreate may have disabled or destroyed the behaviour or
        // deactivated its object.
        if (b.Enabled && b.IsAlive && go.ActiveInHierarchy)
            Enable(b);
    }

    public static void EnabledChanged(Behaviour b)
    {
        // A behaviour not yet created needs no action, since the creation paths read Enabled
        // themselves afterwards.
        if (!b.Created || !b.IsAlive || !b.GameObject.ActiveInHierarchy)
            return;
        if (b.Enabled)
            Enable(b);
        else
            Disable(b);
    }

    /// <summary>Recomputes active-in-hierarchy under <paramref name="root"/> and runs the hooks of every change.</summary>
    public static void RefreshActivation(GameObject root)
    {
        var becameActive = ListPool<GameObject>.Rent();
        var becameInactive = ListPool<GameObject>.Rent();
        // The whole tree gets its new flags before any hook runs, so hooks see the final state and
        // not a half-updated one.
        Walk(root.Transform, root.ActiveSelf && root.ParentChainActive(), becameActive, becameInactive);

        foreach (var go in becameInactive)
        {
            // A disable hook may add components to its object: walk by index.
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b)
                    continue;
                // Routines stop even on a behaviour that is disabled, for which Disable returns
                // early.
                b.StopAllRoutines();
                Disable(b);
            }
        }
        if (becameActive.Count > 0 && HooksAllowed(root))
            RunActivationHooks(becameActive);
        ListPool<GameObject>.Return(becameActive);
        ListPool<GameObject>.Return(becameInactive);
    }

    private static void Walk(Transform t, bool active, List<GameObject> becameActive, List<GameObject> becameInactive)
    {
        var go = t.GameObject;
        if (go.ActiveInHierarchy != active)
        {
            go.SetActiveInHierarchy(active);
            (active ? becameActive : becameInactive).Add(go);
        }
        foreach (var child in t.Children)
            Walk(child, active && child.GameObject.ActiveSelf, becameActive, becameInactive);
    }

    /// <summary>Creation hooks of all the objects first, then enable hooks, each pass in execution order.</summary>
    public static void RunActivationHooks(List<GameObject> objects)
    {
        // Collecting the behaviours first lets hooks add components without disturbing this walk;
        // ComponentAdded takes care of those new ones.
        var behaviours = ListPool<Behaviour>.Rent();
        foreach (var go in objects)
        {
            foreach (var c in go.Components)
            {
                if (c is Behaviour b)
                    behaviours.Add(b);
            }
        }
        behaviours.Sort(BehaviourOrder.Comparer);
        foreach (var b in behaviours)
        {
            // The state is tested just before each call because an earlier hook in the batch may
            // have created, destroyed or deactivated this behaviour.
            if (!b.Created && b.IsAlive && b.GameObject.ActiveInHierarchy)
                Create(b);
        }
        foreach (var b in behaviours)
        {
            if (b.Created && b.Enabled && b.IsAlive && b.GameObject.ActiveInHierarchy)
                Enable(b);
        }
        ListPool<Behaviour>.Return(behaviours);
    }

    private static void Create(Behaviour b)
    {
        if (b.Created)
            return;
        // Set before the hook so that a re-entrant activation from inside OnCreate cannot run it a
        // second time.
        b.Created = true;
        Hooks.Run(b, static x => x.OnCreate(), nameof(Behaviour.OnCreate));
    }

    private static void Enable(Behaviour b)
    {
        if (b.EnabledHookRan)
            return;
        var host = EngineHost.Current ?? throw EngineHost.NoHost($"Enabling '{b.Name}' ({b.GetType().Name})");
        // The flag and the list entry come before OnEnable, so a behaviour that disables itself in
        // that hook goes through Disable normally and ends up out of the list.
        b.EnabledHookRan = true;
        host.Behaviours.Add(b);
        Hooks.Run(b, static x => x.OnEnable(), nameof(Behaviour.OnEnable));
        // OnEnable may have switched the behaviour off again, hence the last test. PendingStart
        // keeps a behaviour that is toggled off and on before its first frame from being queued
        // twice.
        if (!b.Started && !b.PendingStart && b.EnabledHookRan)
        {
            b.PendingStart = true;
            host.Behaviours.QueueStart(b);
        }
    }

    private static void Disable(Behaviour b)
    {
        if (!b.EnabledHookRan)
            return;
        b.EnabledHookRan = false;
        EngineHost.Current?.Behaviours.Remove(b);
        Hooks.Run(b, static x => x.OnDisable(), nameof(Behaviour.OnDisable));
    }

    public static void DestroyObject(GameObject go)
    {
        if (!go.IsAlive)
            return;
        MarkTreeDead(go.Transform);
        var host = EngineHost.Current;
        if (host is null)
            FinishRemoval(go);
        else
            host.QueueRemoval(go);
    }

    private static void MarkTreeDead(Transform t)
    {
        var go = t.GameObject;
        go.MarkDead();
        foreach (var c in go.Components)
            MarkComponentDead(c);
        foreach (var child in t.Children)
            MarkTreeDead(child);
    }

    private static void MarkComponentDead(Component c)
    {
        if (!c.IsAlive)
            return;
        c.MarkDead();
        // EnabledHookRan is left set on purpose: RunEndHooks reads it later to decide whether
        // OnDisable is still owed.
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            EngineHost.Current?.Behaviours.Remove(b);
        }
    }

    public static void DestroyComponent(Component c)
    {
        if (!c.IsAlive)
            return;
        MarkComponentDead(c);
        var host = EngineHost.Current;
        if (host is null)
            FinishComponentRemoval(c);
        else
            host.QueueRemoval(c);
    }

    /// <summary>End-of-frame removal of a destroyed object tree: disable and destroy hooks, children first.</summary>
    public static void FinishRemoval(GameObject go)
    {
        // A live object put under the tree after it was destroyed goes with it.
        if (go.IsAlive)
            MarkTreeDead(go.Transform);
        var t = go.Transform;
        // Walks backwards because each child removes itself from this list as its own removal
        // finishes.
        for (var i = t.ChildCount - 1; i >= 0; i--)
            FinishRemoval(t.GetChild(i).GameObject);
        // Hooks cannot lengthen this list while it is enumerated, as AddComponent throws for a
        // dead object.
        foreach (var c in go.Components)
            RunEndHooks(c);
        if (t.Parent is not null)
            t.Parent.Children.Remove(t);
        else
            go.Scene?.RemoveRoot(go);
    }

    public static void FinishComponentRemoval(Component c)
    {
        RunEndHooks(c);
        c.GameObject.DetachComponent(c);
    }

    /// <summary>
    /// Each flag is cleared before its hook, so a component queued both alone and with its object
    /// gets its end hooks once. A behaviour that was never created gets no OnDestroy.
    /// </summary>
    private static void RunEndHooks(Component c)
    {
        if (c is not Behaviour b)
            return;
        if (b.EnabledHookRan)
        {
            b.EnabledHookRan = false;
            Hooks.Run(b, static x => x.OnDisable(), nameof(Behaviour.OnDisable));
        }
        if (b.Created)
        {
            b.Created = false;
            Hooks.Run(b, static x => x.OnDestroy(), nameof(Behaviour.OnDestroy));
        }
    }
}
