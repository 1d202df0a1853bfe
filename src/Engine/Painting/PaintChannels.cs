namespace Engine.Painting;

/// <summary>The channels a paint stroke writes.</summary>
[Flags]
public enum PaintChannels
{
    None = 0,
    Red = 1 << TextureChannel.Red,
    Green = 1 << TextureChannel.Green,
    Blue = 1 << TextureChannel.Blue,
    Alpha = 1 << TextureChannel.Alpha,
    All = Red | Green | Blue | Alpha,
}
