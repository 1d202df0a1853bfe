namespace Game.Tests.Fixtures;

/// <summary>Why a reference field may be found empty in a built scene.</summary>
internal enum UnsetKind
{
    /// <summary>The behaviour works without it.</summary>
    Optional,

    /// <summary>The behaviour fills it in its own creation or start hooks: it must be set once the object runs.</summary>
    OwnHooks,

    /// <summary>Filled by play (a touch, a trip, a purchase), not by the builder.</summary>
    Play,

    /// <summary>Its builder is not written yet; take the entry out once the builder sets it.</summary>
    Pending,
}
