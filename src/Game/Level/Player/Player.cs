using Engine;

/// <summary>The player character: the grass stack it carries and its saws. Filled in with the joystick and player.</summary>
public class Player : Behaviour
{
    public static Player? instance;

    public StackItemManager? stacks;

    /// <summary>Stops every saw blade; the grass stack is full.</summary>
    public void StopSaw()
    {
    }

    /// <summary>Starts every saw blade again; the grass stack has room.</summary>
    public void StartSaw()
    {
    }

    protected override void OnCreate() => instance = this;
}
