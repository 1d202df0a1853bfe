/*
 * Compares the game's static fields, found by reflection, with the hand-kept registry in
 * GameStatics. ChangeableStatics lists every field that could carry state, and Key reduces found
 * and registered entries to the same pair of owner and field name. The first two tests check the
 * match in both directions; the third plays the real scenes and looks for statics that still hold
 * engine objects once the host is disposed.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

/// <summary>The game's process-wide state is all known to one registry, so nothing leaks from one test to the next.</summary>
public class GameStaticsTests
{
    /// <summary>
    /// Public and private fields alike, but only those a type declares itself, so that each field
    /// is listed under one owner.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string RegistryFile = "tests/Game.Tests/Fixtures/GameStatics.cs";

    private static readonly Assembly GameAssembly = typeof(GManager).Assembly;

    [Fact]
    public void EveryStaticThatPlayCanChangeIsPutBackOrKeptForAReason()
    {
        // Compared by key and not by whole entry, since the fields found by reflection carry no
        // reset and no reason.
        var known = GameStatics.Resets.Concat(GameStatics.Kept).Select(Key).ToHashSet();
        var missing = ChangeableStatics()
            .Where(f => !known.Contains(Key(f)))
            .Select(f => $"{Name(f.Owner)}.{f.Field}")
            .ToList();

        Assert.True(missing.Count == 0,
            $"Static fields of the game that no test puts back: {string.Join(", ", missing)}. Add each to {RegistryFile}: "
            + "under Resets as Reset(typeof(Owner), nameof(Owner.field), static () => Owner.field = <its value in a fresh process>), "
            + "or, if it cannot carry anything from one test to the next, under Kept as Keep(typeof(Owner), \"field\", \"why\").");
    }

    [Fact]
    public void EveryRegisteredStaticStillExistsAndIsListedOnce()
    {
        var present = ChangeableStatics().Select(Key).ToHashSet();
        var entries = GameStatics.Resets.Concat(GameStatics.Kept).ToList();

        // The reverse check: an entry whose field was renamed or removed would otherwise stay in
        // the registry unnoticed.
        Assert.Empty(entries.Where(e => !present.Contains(Key(e))).Select(e => e.ToString()));
        // Both lists are grouped together, so a field that stands under Resets and also under Kept
        // counts as a duplicate.
        Assert.Empty(entries.GroupBy(Key).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.All(GameStatics.Resets, e => Assert.NotNull(e.Reset));
        Assert.All(GameStatics.Kept, e => Assert.False(string.IsNullOrWhiteSpace(e.WhyKept), $"{e} is kept without a reason"));
    }

    [Fact]
    public void AfterARunOfTheRealScenesNoStaticHoldsAnObjectOfTheFinishedHost()
    {
        var sdk = new FakePublisherSdk();
        // The block ends the host's life before the fields are read below; a using declaration
        // would keep it alive until the end of the test.
        using (var t = new TestHost(sdk, [.. SceneCatalog.Scenes]))
        {
            t.Step(10);
            sdk.MakeReady();
            Assert.True(t.Host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
            t.Step(120);
            // Shows that the run really filled the statics; without it, an empty result below
            // could simply mean that nothing had happened.
            Assert.NotNull(Player.instance);
        }

        // Open generic types are left out, because their static fields have no value until the
        // type arguments are given.
        var holding = ChangeableStatics()
            .Where(f => !f.Owner.IsGenericTypeDefinition)
            .Select(f => (Static: f, Value: FieldOf(f)!.GetValue(null)))
            .Where(s => s.Value is EngineObject)
            .Select(s => $"{s.Static.Owner.Name}.{s.Static.Field}")
            .ToList();
        Assert.True(holding.Count == 0, $"Still holding an object after the host was disposed: {string.Join(", ", holding)} ({RegistryFile})");
    }

    /// <summary>Every static field of the game except constants and read-only fields of values that cannot change.</summary>
    private static IEnumerable<GameStatic> ChangeableStatics()
    {
        foreach (var type in GameAssembly.GetTypes())
        {
            if (IsCompilerMade(type))
                continue;
            foreach (var field in type.GetFields(Statics))
            {
                // Read-only protects the reference and not the contents: a static readonly string
                // is skipped, while a static readonly List is still reported because its items can
                // change.
                if (field.IsLiteral || (field.IsInitOnly && IsFixedValue(field.FieldType)))
                    continue;
                yield return new GameStatic(type, FieldName(field), null, null);
            }
        }
    }

    /// <summary>
    /// Walks outwards through the enclosing types, so a type nested inside a generated one is left
    /// out too.
    /// </summary>
    private static bool IsCompilerMade(Type type)
        => type.IsDefined(typeof(CompilerGeneratedAttribute)) || (type.DeclaringType is { } outer && IsCompilerMade(outer));

    /// <summary>Strings, delegates and values made only of such: nothing in them can be changed in place.</summary>
    private static bool IsFixedValue(Type type)
    {
        // This check must come before the look at the fields: a primitive such as int holds a
        // field of its own type, and the recursion would never end.
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type))
            return true;
        // Other reference types fail here. A struct passes only if all its fields do, so one made
        // of floats is fixed and one holding an array is not.
        return type.IsValueType && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => IsFixedValue(f.FieldType));
    }

    // A static property's hidden field goes by the property's name.
    private static string FieldName(FieldInfo field)
        => field.Name.StartsWith('<') && field.Name.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 1 and var end ? field.Name[1..end] : field.Name;

    /// <summary>
    /// Undoes FieldName: tries the plain name first, then the form of an auto-property's hidden
    /// field, so an entry "Score" also finds "&lt;Score&gt;k__BackingField".
    /// </summary>
    private static FieldInfo? FieldOf(GameStatic entry)
        => entry.Owner.GetField(entry.Field, Statics) ?? entry.Owner.GetField($"<{entry.Field}>k__BackingField", Statics);

    private static (Type, string) Key(GameStatic entry) => (entry.Owner, entry.Field);

    /// <summary>
    /// Reflection names a generic type with a backtick and its number of parameters; a type Pool`1
    /// is shown as Pool&lt;&gt;.
    /// </summary>
    private static string Name(Type type) => type.IsGenericTypeDefinition ? type.Name[..type.Name.IndexOf('`')] + "<>" : type.Name;
}
