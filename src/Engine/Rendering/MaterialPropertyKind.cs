/*
 * Tells which kind of value a material property holds.
 */
namespace Engine.Rendering;

public enum MaterialPropertyKind
{
    Color,
    Float,
    Vector,
    Texture,
}
