using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>One corner of a grass blade (x across -1..1, y up 0..1), and the blade's root, height, tint and turn (cos, sin).</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct GrassVertex
{
    public Vector2 Corner;
    public Vector3 Root;
    public float Height;
    public uint Color;
    public Vector2 Turn;

    public static readonly StreamAttribute[] Attributes =
    [
        new(VertexAttributes.Position, 2, Rlgl.FLOAT, false, 0),
        new(VertexAttributes.InstanceA, 4, Rlgl.FLOAT, false, 8),
        new(VertexAttributes.InstanceB, 4, Rlgl.UNSIGNED_BYTE, true, 24),
        new(VertexAttributes.InstanceC, 2, Rlgl.FLOAT, false, 28),
    ];
}
