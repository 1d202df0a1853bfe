/// <summary>What a mission asks for: only a share of the level's overall progress.</summary>
public enum MissionType
{
    Progress = 0,
}
