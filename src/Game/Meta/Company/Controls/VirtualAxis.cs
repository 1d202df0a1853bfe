namespace StickoryControls;

/// <summary>A named axis value that an on-screen control writes.</summary>
public class VirtualAxis(string name)
{
    public string Name { get; } = name;

    public float Value { get; set; }
}
