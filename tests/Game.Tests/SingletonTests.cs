/*
 * Checks how a Singleton component's Instance property finds, makes, names and outlives its
 * object. A lookup takes the first active manager in the scene, destroys the surplus components
 * with one warning, or creates an object when none is found, and the result is kept until it is
 * destroyed. Scenes are built from small definitions run by TestHost, and the fixtures count their
 * awakenings and frames so that a duplicate or leftover manager shows up in the numbers. Log
 * capture starts before the host, so messages from scene building are seen too.
 */
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class SingletonTests
{
    /// <summary>
    /// Builds a scene with one object per entry, each carrying a PlainManager. The component is
    /// added while the object is still active, and the requested active state is applied
    /// afterwards.
    /// </summary>
    private static SceneDefinition SceneWith(string name, params (string Object, bool Active)[] managers)
        => new(name, _ =>
        {
            foreach (var (objectName, active) in managers)
            {
                var go = new GameObject(objectName);
                go.AddComponent<PlainManager>();
                go.SetActive(active);
            }
        });

    [Fact]
    public void OneActiveManagerIsReturnedWithoutLogging()
    {
        using var log = Log.Capture();
        using var t = new TestHost(SceneWith("A", ("m", true)));

        var found = PlainManager.Instance;

        // The object was created as \"m\"; the lookup gives it the type's name with the suffix for
        // a manager that is not persistent.
        Assert.Equal("PlainManager (S)", found.GameObject.Name);
        Assert.Same(found, PlainManager.Instance);
        Assert.DoesNotContain(log.Messages, m => m.Contains("Singleton"));
    }

    [Fact]
    public void ExtraManagersAreWarnedAboutAndTheirComponentsDestroyed()
    {
        using var log = Log.Capture();
        using var t = new TestHost(SceneWith("A", ("a", true), ("b", true), ("c", true)));
        // The list is taken before Instance runs, since afterwards the surplus components can no
        // longer be found by a search.
        var all = EngineObject.FindObjectsOfType<PlainManager>();

        var found = PlainManager.Instance;

        Assert.Same(all[0], found);
        Assert.False(all[1].IsAlive);
        Assert.False(all[2].IsAlive);
        // Just the extra components go; their objects may carry other things and stay alive.
        Assert.True(all[1].GameObject.IsAlive && all[2].GameObject.IsAlive);
        // Three managers awoke once each, so the sum stays 3. A fourth one made by the lookup
        // would not be in this list, but Assert.Same already rules it out as the result.
        Assert.Equal(3, all.Sum(m => m.awakeCount));
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal(
            "[Singleton<PlainManager>] There should never be more than one Singleton of type PlainManager in the scene, but 3 were found. The first instance found will be used, and all others will be destroyed.",
            warning.Message);
        // After a further frame the lookup must give the kept instance without searching again,
        // which a second warning would reveal.
        t.Step();
        Assert.Same(found, PlainManager.Instance);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void AManagerOnAnInactiveObjectIsNotSeenAndANewOneIsMade()
    {
        using var log = Log.Capture();
        using var t = new TestHost(SceneWith("A", ("hidden", false)));

        var made = PlainManager.Instance;

        Assert.Equal("PlainManager (S)", made.GameObject.Name);
        Assert.Equal(1, made.awakeCount);
        Assert.Contains(
            "[Singleton<PlainManager>] An instance is needed in the scene and no existing instances were found, so a new instance will be created.",
            log.Messages);
        Assert.Same(t.Active, made.GameObject.Scene);
    }

    [Fact]
    public void LogLinesNameNamespacedManagersInFull()
    {
        using var log = Log.Capture();
        using var t = new TestHost();

        var made = NamespacedManager.Instance;

        Assert.Equal("NamespacedManager (S)", made.GameObject.Name);
        Assert.Contains(log.Messages, m => m.StartsWith("[Singleton<Game.Tests.Fixtures.NamespacedManager>] An instance is needed", StringComparison.Ordinal));
    }

    [Fact]
    public void ADestroyedManagerIsLookedUpAgain()
    {
        using var t = new TestHost(SceneWith("A", ("m", true)));
        var first = PlainManager.Instance;

        EngineObject.Destroy(first.GameObject);
        // There is no step between the destruction and this lookup, so a cached reference to the
        // dead manager must be noticed within the same frame.
        var second = PlainManager.Instance;

        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void APersistentManagerIsNamedSoAndSurvivesSceneLoads()
    {
        // The flag is set while the scene is being built, before the first lookup, and that
        // lookup's name shows the persistent suffix.
        var a = new SceneDefinition("A", _ => new GameObject("keeper").AddComponent<PlainManager>().persistent = true);
        using var t = new TestHost(a, new SceneDefinition("B", _ => { }));
        var kept = PlainManager.Instance;

        t.Host.Scenes.Load("B");
        t.Step();

        Assert.Equal("PlainManager (P_Singleton)", kept.GameObject.Name);
        Assert.True(kept.IsAlive);
        Assert.Same(kept, PlainManager.Instance);
        // A count of 1 shows that the manager was carried over to scene B and not awakened again
        // there.
        Assert.Equal(1, kept.awakeCount);
    }

    [Fact]
    public void AManagerThatAsksForItselfWhileCreatedGetsItself()
    {
        using var t = new TestHost();

        // SelfAskingManager reads Instance from its own awakening, before the outer lookup has
        // returned. Without a guard for that moment, the inner call would make a second manager.
        var made = SelfAskingManager.Instance;

        Assert.Same(made, made.seenInAwake);
        Assert.Single(EngineObject.FindObjectsOfType<SelfAskingManager>());
    }

    [Fact]
    public void ALookupDuringSceneTeardownLeavesNothingInTheNextScene()
    {
        // The manager's object is torn down first; the probe asks for it from its disable hook.
        var a = new SceneDefinition("A", scene =>
        {
            new GameObject("manager").AddComponent<PlainManager>();
            new GameObject("asker").AddComponent<Probe>().Disabled = () => _ = PlainManager.Instance;
        });
        using var t = new TestHost(a, new SceneDefinition("B", _ => { }));
        // This first lookup caches the manager, so the asker's disable hook later meets a cached
        // reference whose object is already gone.
        var old = PlainManager.Instance;

        t.Host.Scenes.Load("B");
        t.Step(3);

        Assert.False(old.IsAlive);
        Assert.Empty(EngineObject.FindObjectsOfType<PlainManager>());
        var inB = PlainManager.Instance;
        t.Step();
        Assert.Same(t.Active, inB.GameObject.Scene);
        // One step after the lookup the count is 1, so this manager was made just now and did not
        // stay behind from the teardown.
        Assert.Equal(1, inB.frameCount);
        Assert.Single(EngineObject.FindObjectsOfType<PlainManager>());
    }
}
