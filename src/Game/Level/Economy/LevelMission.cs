/// <summary>The missions of one level, in row order.</summary>
[Serializable]
public class LevelMission
{
    public MissionValue[] values = [];
}
