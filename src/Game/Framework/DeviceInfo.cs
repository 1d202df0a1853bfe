using System.Globalization;

/// <summary>
/// What the device tier is measured from. <see cref="Current"/> starts as this machine's figures where
/// .NET can read them; the desktop host may override it from its settings, and tests set it.
/// </summary>
public sealed record DeviceInfo(int ProcessorFrequencyMHz, int GraphicsMemoryMB, int SystemMemoryMB)
{
    /// <summary>Assumed when the processor frequency cannot be read.</summary>
    public const int FallbackProcessorMHz = 2500;

    /// <summary>Assumed graphics memory: .NET has no portable way to ask the graphics card.</summary>
    public const int FallbackGraphicsMemoryMB = 2048;

    private static DeviceInfo? _current;

    public static DeviceInfo Current
    {
        get => _current ??= FromMachine();
        set => _current = value;
    }

    public static DeviceInfo FromMachine()
    {
        var memoryMB = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        return new DeviceInfo(ReadProcessorMHz() ?? FallbackProcessorMHz, FallbackGraphicsMemoryMB, memoryMB);
    }

    private static int? ReadProcessorMHz()
    {
        try
        {
            const string maxFrequency = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
            if (File.Exists(maxFrequency) && long.TryParse(File.ReadAllText(maxFrequency).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var kHz))
                return (int)(kHz / 1000);
            const string cpuInfo = "/proc/cpuinfo";
            if (!File.Exists(cpuInfo))
                return null;
            foreach (var line in File.ReadLines(cpuInfo))
            {
                if (!line.StartsWith("cpu MHz", StringComparison.Ordinal))
                    continue;
                var colon = line.IndexOf(':');
                if (colon > 0 && double.TryParse(line[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz))
                    return (int)mhz;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
