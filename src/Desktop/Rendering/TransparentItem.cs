using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>One blended sub-mesh waiting for the back-to-front pass.</summary>
internal readonly record struct TransparentItem(float Distance, MeshRenderer Renderer, int SubMesh, MaterialState Material);
