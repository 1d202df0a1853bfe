/*
 * Combinable flags naming the axes along which a joystick may move.
 */
namespace StickoryControls;

[Flags]
public enum ControlMovementDirection
{
    Horizontal = 1,
    Vertical = 2,
    Both = 3,
}
