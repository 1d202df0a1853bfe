/*
 * Phases of a pause; LevelCondition.IsPaused covers Paused and PreparingToPlay, but not
 * PreparingToPause.
 */
namespace Core.Manager;

public enum LevelConditionType
{
    Playing = 0,
    PreparingToPause = 1,
    Paused = 2,
    PreparingToPlay = 3,
}
