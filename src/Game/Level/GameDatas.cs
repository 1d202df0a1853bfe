using Engine;

namespace GameManagerData;

/// <summary>
/// The wallet's currencies as properties over the store (every read goes to the store, every write
/// saves at once), and the level's grass counters, which live in the level data.
/// </summary>
[Serializable]
public class GameDatas
{
    /// <summary>Designer-set strength of the counter shakes.</summary>
    public float shakeForce;

    public int money
    {
        get => PlayerData.intData["money", 0];
        set => PlayerData.intData["money", 0] = value;
    }

    public int gems
    {
        get => PlayerData.intData["gems", 0];
        set => PlayerData.intData["gems", 0] = value;
    }

    /// <summary>Blades counted over the level's grass fields; 0 without level data.</summary>
    public int totalGrass => LevelData.instance.Alive() ? LevelData.instance.totalGrass : 0;

    /// <summary>Blades still standing; 0 without level data, where a write changes nothing.</summary>
    public int currentGrass
    {
        get => LevelData.instance.Alive() ? LevelData.instance.currentGrass : 0;
        set
        {
            if (LevelData.instance.Alive())
                LevelData.instance.currentGrass = value;
        }
    }
}
