using System.Numerics;

namespace Desktop.Rendering;

/// <summary>A billboard system held back for the blended pass.</summary>
internal readonly record struct BlendedParticles(ParticleBatch Batch, Matrix4x4 Model, Vector4 Color);
