using Engine;
using Engine.Animation;

/// <summary>The parts of a built character that components and other builders hook into.</summary>
/// <param name="Body">The turning body, the root's first child.</param>
/// <param name="Animator">The body's animator with "Blend" and "drive".</param>
/// <param name="Hands">The hands' animator.</param>
/// <param name="Tools">Where the tool models hang, in front of the hands.</param>
/// <param name="Back">Where a carried stack sits, on the character's back.</param>
public sealed record CharacterRig(Transform Body, Animator Animator, Animator Hands, Transform Tools, Transform Back);
