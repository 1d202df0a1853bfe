using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>One interleaved vertex as the lit shader reads it; the colour is RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct GpuVertex
{
    public const int Stride = 36;
    public const int NormalOffset = 12;
    public const int UvOffset = 24;
    public const int ColorOffset = 32;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public uint Color;

    public static uint Pack(Engine.Color color)
        => color.R8 | (uint)color.G8 << 8 | (uint)color.B8 << 16 | (uint)color.A8 << 24;
}
