namespace Desktop.Rendering;

/// <summary>Attribute locations shared by every scene shader (the first four are Raylib's own).</summary>
internal static class VertexAttributes
{
    public const uint Position = 0;
    public const uint TexCoord = 1;
    public const uint Normal = 2;
    public const uint Color = 3;

    /// <summary>Per-instance data of instanced draws starts here, clear of Raylib's reserved slots.</summary>
    public const uint InstanceA = 8;
    public const uint InstanceB = 9;
    public const uint InstanceC = 10;
}
