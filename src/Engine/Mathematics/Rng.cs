using System.Numerics;

namespace Engine;

/// <summary>
/// The running host's random numbers: each host has its own sequence, from its seed, so nothing is
/// carried from one host to the next.
/// </summary>
public static class Rng
{
    private static Random Source => (EngineHost.Current ?? throw EngineHost.NoHost("Drawing a random number")).Random;

    /// <summary>Starts the running host's sequence again from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => (EngineHost.Current ?? throw EngineHost.NoHost("Seeding the random numbers")).Reseed(seed);

    /// <summary>A float in [min, max] from the host's content sequence (<see cref="EngineHost.ContentRandom"/>).</summary>
    public static float ContentRange(float min, float max) => min + (float)ContentSource.NextDouble() * (max - min);

    /// <summary>An integer in [min, maxExclusive) from the host's content sequence; min when the range is empty.</summary>
    public static int ContentRange(int min, int maxExclusive) => maxExclusive <= min ? min : ContentSource.Next(min, maxExclusive);

    private static Random ContentSource => (EngineHost.Current ?? throw EngineHost.NoHost("Placing level content")).ContentRandom;

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>A float in [min, max], in either order.</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)Source.NextDouble();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * MathF.Tau;
            var r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Value * MathF.Tau;
            var r = MathF.Sqrt(1f - z * z);
            return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
}
