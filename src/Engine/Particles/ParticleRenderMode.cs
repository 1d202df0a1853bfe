namespace Engine.Particles;

public enum ParticleRenderMode
{
    /// <summary>Each particle a quad facing the camera.</summary>
    Billboard,

    /// <summary>Each particle an instance of <see cref="ParticleRenderer.Mesh"/>, turned by its rotation about Y.</summary>
    Mesh,
}
