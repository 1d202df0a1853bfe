using Engine;
using static DeviceManager;

namespace Game.Tests.Fixtures;

/// <summary>One device of each tier, for the behaviours that differ by tier.</summary>
internal static class TestDevices
{
    public static DeviceInfo Low { get; } = new(1800, 4, 1024, 3072);

    public static DeviceInfo Middle { get; } = new(2200, 4, 1536, 6144);

    public static DeviceInfo High { get; } = new(2600, 8, 2048, 8192);

    public static DeviceInfo Of(DeviceType tier) => tier switch
    {
        DeviceType.LowEnd => Low,
        DeviceType.MiddleEnd => Middle,
        _ => High,
    };
}
