namespace Engine.Rendering;

/// <summary>
/// The render quality level of a host: 0 low, 1 medium, 2 high. The host scales its effort
/// (shadows, particle density, resolution) when <see cref="LevelChanged"/> fires.
/// </summary>
public sealed class QualitySettings : EngineModule
{
    public const int LevelCount = 3;

    private static readonly string[] s_names = ["Low", "Medium", "High"];
    private int _level = LevelCount - 1;
    private int _vSyncCount = 1;

    public static IReadOnlyList<string> Names => s_names;

    /// <summary>The running host's settings.</summary>
    public static QualitySettings Current => EngineHost.Require().GetModule<QualitySettings>();

    public event Action<int>? LevelChanged;

    /// <summary>Values outside 0..2 are clamped.</summary>
    public int Level
    {
        get => _level;
        set
        {
            var level = Math.Clamp(value, 0, LevelCount - 1);
            if (level == _level)
                return;
            _level = level;
            LevelChanged?.Invoke(level);
        }
    }

    public string LevelName => s_names[_level];

    /// <summary>Screen refreshes per shown frame; 0 turns vertical sync off.</summary>
    public int VSyncCount
    {
        get => _vSyncCount;
        set => _vSyncCount = Math.Clamp(value, 0, 4);
    }

    protected override void Attach(EngineHost host)
    {
    }
}
