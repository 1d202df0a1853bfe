using Engine.UI;

/// <summary>An invisible rectangle that catches the pointer: the joystick's area.</summary>
public sealed class TouchArea : UIGraphic
{
}
