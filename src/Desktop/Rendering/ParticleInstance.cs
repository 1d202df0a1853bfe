using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>One particle as the instanced shaders read it: position and size, RGBA bytes, and its turn as (cos, sin).</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ParticleInstance
{
    public Vector3 Position;
    public float Size;
    public uint Color;
    public Vector2 Turn;

    public static readonly StreamAttribute[] Attributes =
    [
        new(VertexAttributes.InstanceA, 4, Raylib_cs.Rlgl.FLOAT, false, 0),
        new(VertexAttributes.InstanceB, 4, Raylib_cs.Rlgl.UNSIGNED_BYTE, true, 16),
        new(VertexAttributes.InstanceC, 2, Raylib_cs.Rlgl.FLOAT, false, 20),
    ];
}
