/// <summary>The small game-data record that <see cref="Data"/> saves.</summary>
[Serializable]
public class GameData : GData
{
    public int levelNum;
    public int money;
}
