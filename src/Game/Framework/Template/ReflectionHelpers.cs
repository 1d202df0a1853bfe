using System.Linq.Expressions;
using System.Reflection;

namespace Core.Manager;

/// <summary>Finds the template's types by test or name and reads and copies fields by name, for tools that address data by field path.</summary>
public static class ReflectionHelpers
{
    private const BindingFlags PathFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Copies every non-static field of <paramref name="src"/>'s type that the filter lets through.</summary>
    public static void CopyFields(object? src, object? dst, BindingFlags bindingAttr)
    {
        if (src is null || dst is null)
            return;
        foreach (var field in src.GetType().GetFields(bindingAttr))
        {
            if (!field.IsStatic)
                field.SetValue(dst, field.GetValue(src));
        }
    }

    public static Type[]? GetTypesInAssembly(Assembly? assembly, Predicate<Type> predicate)
    {
        if (assembly is null)
            return null;
        try
        {
            return [.. assembly.GetTypes().Where(t => t is not null && predicate(t))];
        }
        catch (ReflectionTypeLoadException)
        {
            return [];
        }
    }

    /// <summary>The passing types of the template's own module and of every module that refers to it, system modules left out.</summary>
    public static List<Type> GetTypesInAllDependentAssemblies(Predicate<Type> predicate)
    {
        var definedIn = typeof(EzExtensions<>).Assembly.GetName().Name;
        var types = new List<Type>(100);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var name = assembly.GetName().Name;
            if (name != definedIn && assembly.GetReferencedAssemblies().All(r => r.Name != definedIn))
                continue;
            if (IsSystemModule(name))
                continue;
            types.AddRange(GetTypesInAssembly(assembly, predicate) ?? []);
        }
        return types;
    }

    public static Type? GetTypeInAllDependentAssemblies(string typeName)
        => GetTypesInAllDependentAssemblies(t => t.Name == typeName).FirstOrDefault();

    /// <summary>The non-public field <paramref name="memberName"/> of <paramref name="type"/>: of <paramref name="obj"/>, or static when it is null.</summary>
    public static T? AccessInternalField<T>(Type? type, object? obj, string? memberName)
    {
        if (string.IsNullOrEmpty(memberName) || type is null)
            return default;
        var flags = BindingFlags.NonPublic | (obj is null ? BindingFlags.Static : BindingFlags.Instance);
        var field = type.GetField(memberName, flags);
        return field is not null && field.FieldType == typeof(T) ? (T?)field.GetValue(obj) : default;
    }

    /// <summary>The object that holds the last field of the dotted <paramref name="path"/>.</summary>
    public static object GetParentObject(string path, object obj)
    {
        var pieces = path.Split('.');
        for (var i = 0; i < pieces.Length - 1; i++)
        {
            var field = obj.GetType().GetField(pieces[i], PathFields);
            if (field is not null)
                obj = field.GetValue(obj)!;
        }
        return obj;
    }

    /// <summary>The dotted member path an expression reads, outermost member first: x.a.b.c gives "a.b.c".</summary>
    public static string GetFieldPath<TType, TValue>(Expression<Func<TType, TValue>> expr)
    {
        if (expr.Body is not MemberExpression)
            throw new InvalidOperationException();
        var names = new List<string>();
        for (var e = expr.Body as MemberExpression; e is not null; e = e.Expression as MemberExpression)
            names.Add(e.Member.Name);
        names.Reverse();
        return string.Join(".", names);
    }

    /// <summary>The runtime's own modules, which no game code builds on.</summary>
    private static bool IsSystemModule(string? name)
        => name is null || name == "mscorlib" || name == "netstandard" || name.StartsWith("System", StringComparison.Ordinal)
           || name.StartsWith("Microsoft", StringComparison.Ordinal);
}
