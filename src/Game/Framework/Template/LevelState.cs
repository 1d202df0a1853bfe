namespace Core.Manager;

/// <summary>The template level's phase; <see cref="ReadyStart"/> is never entered.</summary>
public enum LevelState
{
    SetUp = 0,
    Menu = 1,
    ReadyStart = 2,
    Running = 3,
    Finish = 4,
}
