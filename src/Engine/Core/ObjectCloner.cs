/*
 * Clones in stages that depend on their order. CopyTree builds inactive objects and empty
 * components and records each source with its copy in a map; only then are fields copied, because
 * a field may refer to anything in the tree. Next the root is placed, OnCloned is called on the
 * copied components, and finally the root is activated, which lets Lifecycle run the hooks of the
 * whole copy as one batch. Field lists found by reflection are cached per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies an object tree. Every component is copied field by field; references to objects and
/// components inside the copied tree point to their copies, references outside stay as they are.
/// Arrays and lists are copied (element-wise remapped), as are plain [Serializable] classes;
/// fields marked [NonSerialized] keep the value the new component was constructed with;
/// delegates bound to an object of the tree are rebound to its copy. The copy's hooks run as for
/// any new object, after the whole copy exists.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// The cached arrays are shared by later copies of the same type and must not be modified.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        if (!original.IsAlive)
            throw new ArgumentException($"Cannot copy destroyed {original.Name}.", nameof(original));
        // Passing a component still copies its whole object and everything below it; the map
        // lookup at the end then returns the matching component.
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot copy {original.GetType().Name}.", nameof(original)),
        };

        // Keys are compared by reference, so two distinct objects that count as equal keep
        // separate copies.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var rootCopy = CopyTree(sourceRoot, null, map);
        // Works on a snapshot because CopyFields adds entries to the map for [Serializable]
        // objects, and changing a dictionary while enumerating it throws.
        foreach (var (source, copy) in map.ToArray())
        {
            // Transforms are left out: CopyTree has already copied their local values, and their
            // parent and child links must stay those of the new tree.
            if (source is Component sc && sc is not Transform)
                CopyFields(sc, (Component)copy, map);
        }

        var t = rootCopy.Transform;
        // Parenting waits until the copy is complete, so a copy can be placed inside its own
        // source tree without being copied again.
        if (parent is not null)
        {
            if (worldPositionStays)
            {
                // Position and rotation are kept in world terms; scale remains the copied local
                // scale.
                var position = sourceRoot.Transform.Position;
                var rotation = sourceRoot.Transform.Rotation;
                t.SetParent(parent, false);
                t.Position = position;
                t.Rotation = rotation;
            }
            else
            {
                t.SetParent(parent, false);
            }
        }
        else
        {
            // The copy has no parent, so its local values are world values. A source at (1, 0, 0)
            // under an unrotated, unscaled parent at (5, 0, 0) gives a copy at (6, 0, 0).
            t.LocalPosition = sourceRoot.Transform.Position;
            t.LocalRotation = sourceRoot.Transform.Rotation;
        }

        foreach (var copy in map.Values)
        {
            if (copy is Component c)
                c.OnCloned();
        }
        rootCopy.SetActive(false);
        // This is where creation and enable hooks run. If the source is inactive itself, the copy
        // stays inactive and its hooks wait.
        rootCopy.SetActive(sourceRoot.ActiveSelf);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        // Build inactive so no hook runs before the whole tree and its fields exist.
        copy.SetActive(false);
        if (parent is not null)
            copy.Transform.SetParent(parent, false);
        copy.Transform.CopyLocalFrom(source.Transform);
        foreach (var c in source.Components)
        {
            if (c is Transform || !c.IsAlive)
                continue;
            // The constructor does run here, which gives [NonSerialized] fields their initial
            // values.
            var clone = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"Cannot create {c.GetType().Name}."));
            map[c] = clone;
            // Enabled is an engine-base field that CopyFields skips, so it is carried over by
            // hand.
            if (c is Behaviour b)
                ((Behaviour)clone).Enabled = b.Enabled;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, copy.Transform, map);
            // The parent copy is still inactive, so this only records the child's own flag and
            // triggers no hooks.
            if (child.GameObject.ActiveSelf)
                childCopy.SetActive(true);
        }
        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                // An engine object outside the tree is not in the map, so the copy shares it with
                // the source.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case Delegate d:
                return RebindDelegate(d, map);
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                    copy.Add(CopyValue(item, map));
                return copy;
            }
        }
        var type = value.GetType();
        // Returned as is: value types, and objects of classes not marked [Serializable], which the
        // copy then shares. The mark is not inherited, so a derived class needs its own.
        if (type.IsValueType || !type.IsDefined(typeof(SerializableAttribute), false) || type.IsCOMObject || value is Type)
            return value;
        if (map.TryGetValue(value, out var already))
            return already;
        // No constructor runs here, so fields marked [NonSerialized] start at their type's
        // default, unlike those of components.
        var clone = RuntimeHelpers.GetUninitializedObject(type);
        // Recorded before its fields are copied, so objects that refer to each other in a cycle
        // end the recursion, and a shared object stays shared.
        map[value] = clone;
        CopyFields(value, clone, map);
        return clone;
    }

    private static Delegate? RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        // Handlers are treated one by one because a single delegate can mix targets. Static
        // handlers and those with outside targets are kept, and the call order is preserved.
        foreach (var single in d.GetInvocationList())
        {
            var rebound = single.Target is not null && map.TryGetValue(single.Target, out var target)
                ? Delegate.CreateDelegate(single.GetType(), target, single.Method)
                : single;
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    /// <summary>The engine's own bases hold attachment and lifecycle state, which a copy starts afresh.</summary>
    private static bool IsEngineBase(Type t)
        => t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour);

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types with DeclaredOnly, because GetFields on a derived type does not
        // return the private fields of its bases.
        for (var current = t; current is not null && !IsEngineBase(current); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsDefined(typeof(NonSerializedAttribute), false))
                    fields.Add(f);
            }
        }
        return [.. fields];
    });
}
