using Engine;

/// <summary>Fires the event list of the kept device tier once before its first frame.</summary>
public class DeviceTypeChanger : Behaviour
{
    /// <summary>
    /// Where the kept tier is read: the level state holder's settings record. Until that holder is
    /// wired in, there is none and nothing fires.
    /// </summary>
    public static Func<DeviceTypeSettings?> SettingsSource { get; set; } = static () => null;

    public EventList low = new();
    public EventList medium = new();
    public EventList high = new();

    protected override void OnStart()
    {
        var settings = SettingsSource();
        if (settings is null)
            return;
        switch (settings.deviceType)
        {
            case DeviceManager.DeviceType.LowEnd: low.Invoke(); break;
            case DeviceManager.DeviceType.MiddleEnd: medium.Invoke(); break;
            case DeviceManager.DeviceType.HighEnd: high.Invoke(); break;
        }
    }
}
