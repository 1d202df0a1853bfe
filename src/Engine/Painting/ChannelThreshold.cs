namespace Engine.Painting;

/// <summary>Threshold tests on 8-bit channels: a value passes when value / 255 is above the threshold.</summary>
internal static class ChannelThreshold
{
    /// <summary>The largest byte that does not pass: a byte passes when it is above this (-1: all pass, 255: none).</summary>
    public static int Cut(float threshold)
        => (int)Math.Clamp(Math.Floor((double)threshold * 255.0), -1.0, 255.0);
}
