using Engine;

/// <summary>A HUD element that slides in from off screen. Filled in with the screen markers; until then it stays where it was placed.</summary>
public class MoveToTaeget : Behaviour
{
    public void Move()
    {
    }
}
