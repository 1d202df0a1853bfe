using Engine;

namespace Game.Tests.Fixtures;

/// <summary>
/// A scene of bare level data: <see cref="ACount"/> levels in list A, <see cref="BCount"/> in list B,
/// the two fences, and nothing else. Build it with <see cref="Open"/> once the saved values are set.
/// </summary>
internal sealed class LevelList
{
    public const string SceneName = "Levels";

    public int ACount = 1;
    public int BCount = 1;
    public bool Debug;

    /// <summary>With <see cref="Debug"/>: the A level the scene shows itself.</summary>
    public int DebugIndex;

    public LevelData Data = null!;
    public List<GameLevel> A = [];
    public List<GameLevel> B = [];
    public GameObject OldFence = null!;
    public GameObject NewFence = null!;

    public SceneDefinition Scene => new(SceneName, _ => Build());

    public static TestHost Host(LevelList list) => new(new SceneDefinition("Setup", static _ => { }), list.Scene);

    public void Open(TestHost t) => t.Host.Scenes.Load(SceneName);

    private void Build()
    {
        OldFence = new GameObject("OldFence");
        NewFence = new GameObject("NewFence");
        A = Levels("A", ACount);
        B = Levels("B", BCount);
        var go = new GameObject("LevelData");
        go.SetActive(false);
        Data = go.AddComponent<LevelData>();
        Data.aLevel = A;
        Data.bLevel = B;
        Data.oldFence = OldFence;
        Data.newFence = NewFence;
        Data.debug = Debug;
        if (Debug)
        {
            Data.gameLevel = A[DebugIndex];
            A[DebugIndex].GameObject.SetActive(true);
        }
        go.SetActive(true);
    }

    private static List<GameLevel> Levels(string list, int count)
    {
        var levels = new List<GameLevel>();
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject($"{list}{i}");
            go.SetActive(false);
            levels.Add(go.AddComponent<GameLevel>());
        }
        return levels;
    }
}
