namespace GameManagerData;

/// <summary>The wallet's currencies as properties over the store: every read goes to the store, every write saves at once.</summary>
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
}
