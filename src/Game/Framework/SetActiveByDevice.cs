using Engine;

/// <summary>Marks the lowest device tier on which its object stays active.</summary>
public class SetActiveByDevice : Behaviour
{
    public DeviceManager.DeviceType type;

    /// <summary>True when the device's tier is below this marker's.</summary>
    public bool CanDisable(DeviceManager.DeviceType type) => type < this.type;
}
