using System.Globalization;

namespace Desktop;

/// <summary>
/// Device figures given in the environment, which replace what the machine reports: the way to run
/// the game as a slower or smaller device would. Figures not given are read from the machine.
/// </summary>
public sealed record DeviceOverrides(int? ProcessorFrequencyMHz, int? ProcessorCount, int? GraphicsMemoryMB, int? SystemMemoryMB)
{
    public const string ProcessorMHzVariable = "TIDYLAND_PROCESSOR_MHZ";
    public const string ProcessorCountVariable = "TIDYLAND_PROCESSOR_COUNT";
    public const string GraphicsMemoryVariable = "TIDYLAND_GRAPHICS_MEMORY_MB";
    public const string SystemMemoryVariable = "TIDYLAND_SYSTEM_MEMORY_MB";

    public static DeviceOverrides None { get; } = new(null, null, null, null);

    /// <exception cref="DesktopOptionsException">A variable is set to something other than a positive whole number.</exception>
    public static DeviceOverrides Read(Func<string, string?> environment) => new(
        Positive(environment, ProcessorMHzVariable),
        Positive(environment, ProcessorCountVariable),
        Positive(environment, GraphicsMemoryVariable),
        Positive(environment, SystemMemoryVariable));

    private static int? Positive(Func<string, string?> environment, string name)
    {
        var text = environment(name);
        if (string.IsNullOrWhiteSpace(text))
            return null;
        if (!int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
            throw new DesktopOptionsException($"{name} must be a positive whole number, not '{text}'.");
        return value;
    }
}
