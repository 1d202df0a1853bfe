/// <summary>Designer-set: measure the device tier, or use a forced one. Keeps the answer.</summary>
[Serializable]
public class DeviceTypeSettings
{
    public bool forceDeviceType;
    public DeviceManager.DeviceType deviceType = DeviceManager.DeviceType.LowEnd;

    /// <summary>The forced tier, or the measured one (which is then kept in <see cref="deviceType"/>).</summary>
    public DeviceManager.DeviceType GetDeviceType()
    {
        if (forceDeviceType)
            return deviceType;
        deviceType = DeviceManager.GetDeviceType();
        return deviceType;
    }
}
