namespace Core.Manager;

/// <summary>How a template level ended; a status left at <see cref="NotSet"/> counts as a loss.</summary>
public enum LevelStatus
{
    NotSet = 0,
    Win = 1,
    Lose = 2,
}
