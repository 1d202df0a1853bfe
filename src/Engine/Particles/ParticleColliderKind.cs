/*
 * Selects the contact test and swept-bounds formula for a shape.
 */
namespace Engine.Particles;

public enum ParticleColliderKind
{
    Sphere,
    Capsule,
    Box,
}
