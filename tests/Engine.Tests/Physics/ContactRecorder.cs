/*
 * Turns contact hooks into text lines made of its own name, a verb and the other's name, such as
 * "Box hit Ground", and keeps collision details for closer checks.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact hook it hears as "Kind:OtherName" into a shared log.</summary>
public sealed class ContactRecorder : Behaviour
{
    /// <summary>
    /// Assign a common list before the first contact, or earlier entries stay in the default one.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public List<Collision> Collisions { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Log.Add($"{Name} enter {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Log.Add($"{Name} stay {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Name} exit {other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Log.Add($"{Name} hit {collision.Collider.Name}");
        Collisions.Add(collision);
    }
}
