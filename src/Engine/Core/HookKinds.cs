namespace Engine;

/// <summary>The hooks a behaviour type overrides, so the engine calls only what is there.</summary>
[Flags]
internal enum HookKinds
{
    Frame = 1,
    PhysicsStep = 2,
    LateFrame = 4,
    Gui = 8,

    /// <summary>Not a per-frame list: contact delivery builds collision details only for these.</summary>
    CollisionEnter = 16,
}
