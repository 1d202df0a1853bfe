using System.Numerics;
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>One soft ground shadow: an ellipse on the ground (centre, radii) and its darkness.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ShadowBlob
{
    public Vector3 Center;
    public float Darkness;
    public Vector2 Radii;
}
