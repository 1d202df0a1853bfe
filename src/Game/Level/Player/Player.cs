using Engine;

/// <summary>The player character: the grass stack it carries. Filled in with the joystick and player.</summary>
public class Player : Behaviour
{
    public static Player? instance;

    public StackItemManager? stacks;

    protected override void OnCreate() => instance = this;
}
