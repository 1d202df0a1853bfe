using System.Numerics;

namespace Desktop.Tests.Road;

/// <summary>A simulated ad covering the game, with its close button's rectangle in window pixels.</summary>
public sealed record AdState(string Kind, bool CanClose, float[] Rect)
{
    public Vector2 CloseButton => new(Rect[0] + Rect[2] / 2f, Rect[1] + Rect[3] / 2f);
}
