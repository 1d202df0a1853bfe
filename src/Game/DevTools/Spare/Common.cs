/// <summary>A class without members, holding the states of a simple actor.</summary>
public class Common
{
    public enum State
    {
        IDLE = 0,
        RUN = 1,
        ATTACK = 2,
        DESTROYED = 3,
    }
}
