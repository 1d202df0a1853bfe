using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Progress;

/// <summary>
/// The real play scene at one saved level, started and played; <see cref="Restart"/> loads the play
/// scene again on the same store, as a new start of the game does.
/// </summary>
internal sealed class ProgressScene : IDisposable
{
    /// <summary>Enough for the level to start, its grass to fill and its first tool to be taken.</summary>
    public const int StartFrames = 40;

    private readonly PlayScene _scene = new();

    public ProgressScene(int savedLevel)
    {
        PlayerData.intData[GManager.LevelKey, 0] = savedLevel;
        _scene.Open();
        Start();
    }

    public GameLevel Level => GameLevel.instance!;

    public ProgressSaver Saver => Level.levelProgress;

    public int N => Level.Transform.GetSiblingIndex();

    public EngineHost Host => _scene.Host.Host;

    public GManager Gm => _scene.Gm;

    public ProgressData Record(ToolType tool) => Array.Find(Saver.data, r => r.tool == tool)!;

    public void Step(int frames = 1) => _scene.Step(frames);

    /// <summary>The window loses focus: the level saves and the store is written.</summary>
    public void LoseFocus() => Host.NotifyFocus(false);

    public void Restart()
    {
        Host.Scenes.Load(SceneCatalog.Main);
        Start();
    }

    private void Start()
    {
        Step(StartFrames);
        Gm.GameStart();
        Step();
    }

    public void Dispose() => _scene.Dispose();
}
