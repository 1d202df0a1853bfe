namespace Engine;

/// <summary>
/// The phases of one frame, in order. Behaviour hooks run at fixed places: physics-step hooks at the
/// start of each <see cref="PhysicsStep"/>, per-frame hooks just before <see cref="AfterFrame"/>,
/// routines and waits just before <see cref="Tweens"/>, late hooks just before <see cref="AfterLate"/>.
/// </summary>
public enum FramePhase
{
    /// <summary>Input, UI events and SDK callbacks are delivered.</summary>
    Input,

    /// <summary>Once per fixed step, after the behaviours' physics-step hooks: simulation and contacts.</summary>
    PhysicsStep,

    /// <summary>After the per-frame hooks: particles, painting.</summary>
    AfterFrame,

    /// <summary>After routines and waits: tweens.</summary>
    Tweens,

    /// <summary>After the late hooks: cameras settle.</summary>
    AfterLate,

    /// <summary>After destroyed objects are removed and scene loads are done: saving.</summary>
    EndOfFrame,
}
