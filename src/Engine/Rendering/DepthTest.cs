namespace Engine.Rendering;

/// <summary>Depth comparison numbers a material's "_ZTest" carries.</summary>
public static class DepthTest
{
    public const int LessEqual = 4;
    public const int Greater = 5;
    public const int Always = 8;
}
