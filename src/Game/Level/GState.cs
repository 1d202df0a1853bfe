/// <summary>The level's state: waiting for the first touch, being played, won or failed.</summary>
public enum GState
{
    Start = 0,
    Playing = 1,
    End = 2,
}
