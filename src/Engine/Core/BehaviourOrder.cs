/*
 * Decides in which order behaviours run and which hooks are worth calling on them. Reflection runs
 * on the first request for a runtime type, and later requests read the cached order and hook
 * flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Execution order (attribute) then build order; and which hooks a type overrides, cached per type.</summary>
internal static class BehaviourOrder
{
    private static readonly ConcurrentDictionary<Type, TypeInfo> s_types = new();

    public static readonly IComparer<Behaviour> Comparer = Comparer<Behaviour>.Create(Compare);

    public static int Compare(Behaviour a, Behaviour b)
    {
        var c = OrderOf(a).CompareTo(OrderOf(b));
        // Sequence differs for each component, so two behaviours never tie and an unstable sort
        // still gives one fixed order: orders -5 and 0 put -5 first whatever their sequences.
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    public static int OrderOf(Behaviour b) => Info(b.GetType()).Order;

    public static HookKinds HooksOf(Behaviour b) => Info(b.GetType()).Hooks;

    /// <summary>
    /// An inherited attribute counts; without one the order is 0.
    /// </summary>
    private static TypeInfo Info(Type type) => s_types.GetOrAdd(type, static t => new TypeInfo(
        t.GetCustomAttribute<ExecutionOrderAttribute>(true)?.Order ?? 0,
        (Overrides(t, nameof(Behaviour.OnFrame)) ? HookKinds.Frame : 0)
        | (Overrides(t, nameof(Behaviour.OnPhysicsStep)) ? HookKinds.PhysicsStep : 0)
        | (Overrides(t, nameof(Behaviour.OnLateFrame)) ? HookKinds.LateFrame : 0)
        | (Overrides(t, nameof(Behaviour.OnGui)) ? HookKinds.Gui : 0)
        | (Overrides(t, nameof(Behaviour.OnCollisionEnter), typeof(Physics.Collision)) ? HookKinds.CollisionEnter : 0)));

    private static bool Overrides(Type type, string method, params Type[] parameters)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        // A hook overridden in an intermediate base class counts, but a method that merely hides
        // it with new does not, since its base definition lies outside Behaviour.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }

    private sealed record TypeInfo(int Order, HookKinds Hooks);
}
