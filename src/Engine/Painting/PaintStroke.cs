using System.Numerics;

namespace Engine.Painting;

/// <summary>
/// One sphere's paint for one frame, in world space. Texels within <see cref="Radius"/> move towards
/// <see cref="Target"/> by <see cref="Strength"/>, full strength out to <see cref="Hardness"/> of the
/// radius and fading to nothing at the rim.
/// </summary>
internal readonly record struct PaintStroke(Vector3 Center, float Radius, uint Target, PaintChannels Channels, float Strength, float Hardness)
{
    /// <summary>The target byte of a channel.</summary>
    public int TargetOf(int channel) => (int)((Target >> (channel * 8)) & 0xFF);

    public static uint Pack(Color color) => color.R8 | (uint)color.G8 << 8 | (uint)color.B8 << 16 | (uint)color.A8 << 24;
}
