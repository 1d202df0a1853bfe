namespace Engine.Particles;

/// <summary>The built-in meshes a particle can be drawn as.</summary>
public enum ParticleMeshKind
{
    Quad,
    Cube,
    Sphere,
}
