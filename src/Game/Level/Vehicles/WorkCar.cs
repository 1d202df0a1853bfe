using Engine;

/// <summary>A work truck: its tool, the seat and slot points, the mower's saws and cut. Filled in with the work trucks.</summary>
public class WorkCar : Behaviour
{
    public ToolType toolType;

    /// <summary>Where the player sits.</summary>
    public Transform? pos;

    /// <summary>The parent of the truck's stack slots.</summary>
    public Transform? stacks;

    /// <summary>The cut radius and value the mower truck gives the grass while ridden.</summary>
    public float radius;
    public float value;

    /// <summary>The saws the mower truck cuts with.</summary>
    public Cutter[] cutter = [];

    /// <summary>The truck's name label, shown while parked.</summary>
    public GameObject? carName;
}
