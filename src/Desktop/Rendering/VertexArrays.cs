using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Makes vertex arrays over <see cref="GpuVertex"/> data.</summary>
internal static unsafe class VertexArrays
{
    /// <summary>A vertex array with the four standard attributes bound to a new static buffer of <paramref name="vertices"/>.</summary>
    public static uint Create(ReadOnlySpan<GpuVertex> vertices, out uint vbo)
    {
        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (GpuVertex* data = vertices)
            vbo = Rlgl.LoadVertexBuffer(data, Math.Max(1, vertices.Length) * GpuVertex.Stride, false);
        Attribute(VertexAttributes.Position, 3, Rlgl.FLOAT, false, 0);
        Attribute(VertexAttributes.Normal, 3, Rlgl.FLOAT, false, GpuVertex.NormalOffset);
        Attribute(VertexAttributes.TexCoord, 2, Rlgl.FLOAT, false, GpuVertex.UvOffset);
        Attribute(VertexAttributes.Color, 4, Rlgl.UNSIGNED_BYTE, true, GpuVertex.ColorOffset);
        Rlgl.DisableVertexArray();
        return vao;
    }

    private static void Attribute(uint index, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, GpuVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }
}
