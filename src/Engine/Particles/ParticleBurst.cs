namespace Engine.Particles;

/// <summary><see cref="Count"/> particles at once when the system's time passes <see cref="Time"/> (each cycle when looping).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
