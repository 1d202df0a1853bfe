using Engine;
using Engine.Physics;

/// <summary>
/// A company item: a pooled object that machines move along their paths and carriers pick up.
/// Every stage it passes through times it with <see cref="processTime"/>.
/// </summary>
public abstract class MachineOutput : Behaviour
{
    /// <summary>What the item pays when the company player collects it; set by the machine that made it.</summary>
    public int cost;

    /// <summary>Seconds spent in the current stage; 0 when the item leaves a stage.</summary>
    public float processTime;

    /// <summary>The item rests on an output stack; only stacked items are picked up or collected.</summary>
    public bool stacked;

    /// <summary>Set in the template.</summary>
    public Rigidbody? rb;

    /// <summary>Set in the template.</summary>
    public Collider? col;
}
