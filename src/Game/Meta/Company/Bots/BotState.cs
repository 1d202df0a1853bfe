/// <summary>
/// Steps of a bot's job cycle; BotManager hands jobs only to bots in StateIdle.
/// </summary>
public enum BotState
{
    StateWorking = 0,
    StateToWork = 1,
    StateToDrop = 2,
    StateDropping = 3,
    StateIdle = 4,
}
