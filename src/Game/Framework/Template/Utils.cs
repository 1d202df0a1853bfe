using System.Numerics;
using Engine;

namespace Core.Code.Scripts.Utils;

/// <summary>Small vector, instancing and shuffling helpers of the template.</summary>
public static class Utils
{
    private const float Tiny = 0.00001f;

    public static Vector3 Direction(Vector3 origin, Vector3 destination, bool isNormalized)
    {
        var d = destination - origin;
        if (!isNormalized)
            return d;
        var length = d.Length();
        return length <= Tiny ? Vector3.Zero : d / length;
    }

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary><paramref name="v"/> turned counter-clockwise by the angle of <paramref name="input"/> from +y towards +x.</summary>
    public static Vector2 Rotate(Vector2 v, Vector2 input) => Rotate(v, MathF.Atan2(input.X, input.Y) * 180f / MathF.PI);

    public static Vector2 InsideDirection(Vector2 direction, Vector2 v) => Rotate(direction, v);

    /// <summary>A copy of <paramref name="prefab"/> under <paramref name="parent"/>, keeping its local placement.</summary>
    public static GameObject CreateInstance(GameObject prefab, GameObject parent, bool isActive)
    {
        var copy = EngineObject.Instantiate(prefab, parent.Transform, worldPositionStays: false);
        copy.SetActive(isActive);
        return copy;
    }

    public static void Randomize<T>(T[] array)
    {
        for (var i = 0; i < array.Length; i++)
        {
            var j = Rng.Range(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    public static void Randomize<T>(List<T> array)
    {
        for (var i = 0; i < array.Count; i++)
        {
            var j = Rng.Range(i, array.Count);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }
}
