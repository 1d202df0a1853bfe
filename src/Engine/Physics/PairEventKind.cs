namespace Engine.Physics;

internal enum PairEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,

    /// <summary>A solid pair parted: no hook, the pair only goes back to the pool.</summary>
    CollisionExit,
}
