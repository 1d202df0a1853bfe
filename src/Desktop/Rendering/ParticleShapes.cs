using Engine.Particles;
using Engine.Rendering;
using Mesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>The shapes one particle instance is drawn as.</summary>
internal static class ParticleShapes
{
    /// <summary>The shape of a billboard or mesh particle, one unit across.</summary>
    public static GpuVertex[] For(ParticleRenderer renderer)
    {
        if (renderer.RenderMode == ParticleRenderMode.Billboard)
            return Expand(Mesh.GetPrimitive(PrimitiveKind.Quad));
        return renderer.Mesh switch
        {
            ParticleMeshKind.Cube => Expand(Mesh.GetPrimitive(PrimitiveKind.Cube)),
            ParticleMeshKind.Sphere => Expand(Mesh.GetPrimitive(PrimitiveKind.Sphere)),
            _ => Expand(Mesh.GetPrimitive(PrimitiveKind.Quad)),
        };
    }

    private static GpuVertex[] Expand(Mesh mesh)
    {
        var vertices = Array.Empty<GpuVertex>();
        Span<int> start = stackalloc int[mesh.SubMeshCount];
        Span<int> count = stackalloc int[mesh.SubMeshCount];
        // From an empty buffer the expansion makes one of exactly the right length.
        MeshVertices.Expand(mesh, ref vertices, start, count);
        return vertices;
    }
}
