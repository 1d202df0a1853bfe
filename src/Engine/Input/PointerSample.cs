using System.Numerics;

namespace Engine.Input;

/// <summary>One reported pointer state: pressed or not, at a screen position.</summary>
internal readonly record struct PointerSample(bool Down, Vector2 Position);
