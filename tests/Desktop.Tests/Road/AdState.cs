namespace Desktop.Tests.Road;

/// <summary>A simulated ad covering the game, with its close button's rectangle in window pixels.</summary>
public sealed record AdState(string Kind, bool CanClose, float[] Rect);
