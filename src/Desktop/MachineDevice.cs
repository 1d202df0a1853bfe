using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>Reads the figures of the machine the window runs on, for the engine host; overrides win.</summary>
public static class MachineDevice
{
    /// <summary>Assumed when the processor frequency cannot be read.</summary>
    public const int FallbackProcessorMHz = 2500;

    /// <summary>Assumed graphics memory: .NET has no portable way to ask the graphics card.</summary>
    public const int FallbackGraphicsMemoryMB = 2048;

    private const string MaxFrequencyPath = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
    private const string CpuInfoPath = "/proc/cpuinfo";

    public static DeviceInfo Read(DeviceOverrides overrides) => new(
        overrides.ProcessorFrequencyMHz ?? ReadProcessorMHz() ?? FallbackProcessorMHz,
        overrides.ProcessorCount ?? Environment.ProcessorCount,
        overrides.GraphicsMemoryMB ?? FallbackGraphicsMemoryMB,
        overrides.SystemMemoryMB ?? (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)));

    /// <summary>The frequency from the kernel's maximum-frequency text (kHz), else from the cpuinfo text.</summary>
    public static int? ParseProcessorMHz(string? maxFrequencyKHz, IEnumerable<string> cpuInfoLines)
    {
        if (maxFrequencyKHz is not null && long.TryParse(maxFrequencyKHz.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var kHz) && kHz > 0)
            return (int)(kHz / 1000);
        foreach (var line in cpuInfoLines)
        {
            if (!line.StartsWith("cpu MHz", StringComparison.Ordinal))
                continue;
            var colon = line.IndexOf(':');
            if (colon > 0 && double.TryParse(line[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz) && mhz > 0)
                return (int)mhz;
        }
        return null;
    }

    private static int? ReadProcessorMHz()
    {
        try
        {
            var max = File.Exists(MaxFrequencyPath) ? File.ReadAllText(MaxFrequencyPath) : null;
            return ParseProcessorMHz(max, File.Exists(CpuInfoPath) ? File.ReadLines(CpuInfoPath) : []);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
