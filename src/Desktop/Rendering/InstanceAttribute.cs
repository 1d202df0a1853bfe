namespace Desktop.Rendering;

/// <summary>One per-instance shader input: <paramref name="Size"/> components of GL <paramref name="Type"/> at <paramref name="Offset"/> bytes.</summary>
internal readonly record struct InstanceAttribute(uint Index, int Size, int Type, bool Normalized, int Offset);
