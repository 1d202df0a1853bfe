namespace Engine.Particles;

/// <summary>A value at a time in [0, 1] of a <see cref="ParticleCurve"/>.</summary>
public readonly record struct ParticleCurveKey(float Time, float Value);
