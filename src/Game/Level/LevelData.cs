using Engine;

/// <summary>The level's shared data: the grass counters the level state holder reads and lowers. Filled in with level selection.</summary>
public class LevelData : Behaviour
{
    public static LevelData? instance;

    public int totalGrass;
    public int currentGrass;

    protected override void OnCreate() => instance = this;
}
