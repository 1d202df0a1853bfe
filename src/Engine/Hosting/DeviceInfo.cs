namespace Engine;

/// <summary>
/// The figures of the device a host runs on. A host is given them; the engine never reads the machine,
/// so a headless host runs the same on any computer. <see cref="Reference"/> is used when none is given.
/// </summary>
public sealed record DeviceInfo(int ProcessorFrequencyMHz, int ProcessorCount, int GraphicsMemoryMB, int SystemMemoryMB)
{
    /// <summary>A phone of the upper range: 2.6 GHz, four cores, 2 GB of graphics and 8 GB of system memory.</summary>
    public static DeviceInfo Reference { get; } = new(2600, 4, 2048, 8192);
}
