using Engine;

/// <summary>The level's shared data: the grass counters the level state holder reads and lowers. Filled in with level selection.</summary>
public class LevelData : Behaviour
{
    public static LevelData? instance;

    public int totalGrass;
    public int currentGrass;

    /// <summary>The grass tool's item sign.</summary>
    public ItemMesh? grassItem;

    /// <summary>The player mounted the grass truck: the grass takes its cut.</summary>
    public void CarRadius(float radius, float value)
    {
    }

    /// <summary>The player left the grass truck.</summary>
    public void OffCar()
    {
    }

    protected override void OnCreate() => instance = this;
}
