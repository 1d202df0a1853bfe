using System.Numerics;

namespace Engine.Input;

/// <summary>One touch, in screen pixels (origin bottom-left, +y up). The mouse is touch 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
