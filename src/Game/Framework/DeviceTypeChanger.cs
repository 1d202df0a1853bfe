using Engine;

/// <summary>Fires the event list of the device tier kept by the level state holder, once before its first frame.</summary>
public class DeviceTypeChanger : Behaviour
{
    public EventList low = new();
    public EventList medium = new();
    public EventList high = new();

    protected override void OnStart()
    {
        // Without a holder in the scene there is no kept tier and nothing fires.
        if (!GManager.instance.Alive())
            return;
        switch (GManager.instance.deviceType.deviceType)
        {
            case DeviceManager.DeviceType.LowEnd: low.Invoke(); break;
            case DeviceManager.DeviceType.MiddleEnd: medium.Invoke(); break;
            case DeviceManager.DeviceType.HighEnd: high.Invoke(); break;
        }
    }
}
