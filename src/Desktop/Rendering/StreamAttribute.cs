namespace Desktop.Rendering;

/// <summary>One shader input read from a <see cref="VertexStream{T}"/>: <paramref name="Size"/> components of GL <paramref name="Type"/> at <paramref name="Offset"/> bytes.</summary>
internal readonly record struct StreamAttribute(uint Index, int Size, int Type, bool Normalized, int Offset);
