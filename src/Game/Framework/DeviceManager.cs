using Engine;

/// <summary>Measures the device tier from the processor frequency and the graphics and system memory.</summary>
public class DeviceManager : Behaviour
{
    /// <summary>Device tiers; they compare by their numbers.</summary>
    public enum DeviceType
    {
        LowEnd = 0,
        MiddleEnd = 1,
        HighEnd = 2,
    }

    public static DeviceType GetDeviceType()
    {
        var device = EngineHost.Require().Device;
        if (device.ProcessorFrequencyMHz >= 2500 && device.GraphicsMemoryMB >= 2048 && device.SystemMemoryMB >= 7000)
            return DeviceType.HighEnd;
        if (device.ProcessorFrequencyMHz >= 2000 && device.GraphicsMemoryMB >= 1024 && device.SystemMemoryMB >= 4000)
            return DeviceType.MiddleEnd;
        return DeviceType.LowEnd;
    }
}
