/*
 * Carries one pair change from detection to dispatch.
 */
namespace Engine.Physics;

/// <summary>
/// Pair is a shared reference, so a later Removed shows.
/// </summary>
internal readonly record struct PairEvent(PairEventKind Kind, ContactPair Pair);
