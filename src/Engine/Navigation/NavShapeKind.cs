/*
 * Tells three shape kinds apart; Rectangle is 0, the default value.
 */
namespace Engine.Navigation;

public enum NavShapeKind
{
    Rectangle,
    Circle,
    Polygon,
}
