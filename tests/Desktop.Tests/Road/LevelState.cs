using System.Numerics;

namespace Desktop.Tests.Road;

/// <summary>
/// The level's part of the state report. Ground points are world (x, z); the truck is its body's
/// box (min x, min z, size x, size z).
/// </summary>
public sealed record LevelState(string State, int Won, int Money, int Gems, int Stack, bool Full, float Reach, bool JoystickReset,
    string[] Panels, float[] Player, float[] Saws, float[]? Grass, float[]? Sell, float[]? Truck, float[]? Pile, int Bills, bool Riding, float[]? Ride)
{
    public static Vector2 Point(float[] xz) => new(xz[0], xz[1]);
}
