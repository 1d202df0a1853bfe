using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Game.Tests.Fixtures;

/// <summary>
/// Finds the designer references a built scene left empty: public reference fields of the game's
/// components (objects, components, lists of them, and the same inside the game's designer-set
/// records) that are null or point at a destroyed object, except the ones <see cref="UnsetReferences"/> allows.
/// </summary>
internal sealed class SceneWiring
{
    private static readonly Assembly GameAssembly = typeof(GManager).Assembly;

    private readonly Dictionary<(Type, string), UnsetReference> _allowed;
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private string _context = "";

    public SceneWiring(IEnumerable<UnsetReference> allowed)
        => _allowed = allowed.ToDictionary(a => (a.Owner, a.Field));

    /// <summary>Each problem found, as "scene: 'object path' Component.field", with the first run that met it.</summary>
    public SortedDictionary<string, string> Problems { get; } = new(StringComparer.Ordinal);

    /// <summary>The allowed entries that were met empty at least once.</summary>
    public HashSet<UnsetReference> Used { get; } = [];

    /// <summary>Checks every component in the host's loaded scenes, active or not; <paramref name="context"/> names the run.</summary>
    public void Check(EngineHost host, string context)
    {
        _seen.Clear();
        _context = context;
        foreach (var scene in host.Scenes.Loaded)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                {
                    if (component.GetType().Assembly != GameAssembly)
                        continue;
                    var running = component is Behaviour { IsActiveAndEnabled: true };
                    Walk(component, running, $"{scene.Name}: '{PathOf(component.GameObject)}' {component.GetType().Name}");
                }
            }
        }
    }

    private void Walk(object target, bool running, string where)
    {
        if (!_seen.Add(target))
            return;
        foreach (var field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.IsDefined(typeof(NonSerializedAttribute)))
                continue;
            var value = field.GetValue(target);
            var name = field.DeclaringType == target.GetType() ? $"{where}.{field.Name}" : $"{where}.{field.Name} (of {field.DeclaringType!.Name})";
            if (typeof(EngineObject).IsAssignableFrom(field.FieldType))
            {
                if (value is not EngineObject { IsAlive: true })
                    Report(field, running, value is null ? name : $"{name} (destroyed)");
            }
            else if (value is IList list && ElementType(field.FieldType) is { } element)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    if (typeof(EngineObject).IsAssignableFrom(element) && list[i] is not EngineObject { IsAlive: true })
                        Report(field, running, $"{name}[{i}]{(list[i] is null ? "" : " (destroyed)")}");
                    else if (IsRecord(element) && list[i] is { } item)
                        Walk(item, running, $"{name}[{i}]");
                }
            }
            else if (IsRecord(field.FieldType) && value is not null)
            {
                Walk(value, running, name);
            }
        }
    }

    private void Report(FieldInfo field, bool running, string problem)
    {
        if (_allowed.TryGetValue((field.DeclaringType!, field.Name), out var allowed) && (allowed.Kind != UnsetKind.OwnHooks || !running))
        {
            Used.Add(allowed);
            return;
        }
        Problems.TryAdd(problem, _context);
    }

    /// <summary>A designer-set record of the game: a plain class whose fields the walk follows.</summary>
    private static bool IsRecord(Type type)
        => type.IsClass && type.Assembly == GameAssembly && !typeof(EngineObject).IsAssignableFrom(type)
            && !typeof(Delegate).IsAssignableFrom(type) && !type.IsDefined(typeof(CompilerGeneratedAttribute));

    private static Type? ElementType(Type type)
        => type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericArguments() is [var only] ? only : null;

    private static string PathOf(GameObject go)
        => go.Transform.Parent is { } parent ? $"{PathOf(parent.GameObject)}/{go.Name}" : go.Name;
}
