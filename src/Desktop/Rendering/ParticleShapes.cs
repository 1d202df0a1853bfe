using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Mesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>The shapes one particle instance is drawn as.</summary>
internal static class ParticleShapes
{
    /// <summary>
    /// A grass tuft: one triangle in blade space (x across from -1 to 1 at the root, y up in blade
    /// heights, apex at 2) that the grass shader sizes, bends and cuts its blades out of.
    /// </summary>
    public static GpuVertex[] Tuft()
    {
        ReadOnlySpan<Vector2> p = [new(-1f, 0f), new(1f, 0f), new(0f, 2f)];
        ReadOnlySpan<int> triangles = [0, 1, 2];
        var vertices = new GpuVertex[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            var v = p[triangles[i]];
            vertices[i] = new GpuVertex
            {
                Position = new Vector3(v, 0f),
                Normal = -Vector3.UnitZ,
                Uv = v,
                Color = uint.MaxValue,
            };
        }
        return vertices;
    }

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
