using System.Numerics;
using Engine;
using Engine.UI;

public static partial class Extension
{
    /// <summary>The object of the child at <paramref name="index"/>; an index out of range throws.</summary>
    public static GameObject GetChild(this GameObject obj, int index) => obj.Transform.GetChild(index).GameObject;

    /// <summary>A copy of <paramref name="object"/> under <paramref name="parent"/>, keeping its local placement, set active or not.</summary>
    public static GameObject CreateInstance(GameObject @object, GameObject parent, bool isActive)
    {
        var copy = EngineObject.Instantiate(@object, parent.Transform, worldPositionStays: false);
        copy.SetActive(isActive);
        return copy;
    }

    /// <summary>The object's <typeparamref name="T"/>, added when it has none.</summary>
    public static T ComponentCompile<T>(this GameObject component) where T : Component, new()
        => component.GetComponent<T>() ?? component.AddComponent<T>();

    /// <summary>
    /// Whether <paramref name="localPoint"/> lies strictly inside the rectangle of <paramref name="rect"/>'s
    /// size delta centred on its anchored position.
    /// </summary>
    public static bool CheckInUI(RectTransform rect, Vector2 localPoint)
    {
        var centre = rect.AnchoredPosition;
        var half = rect.SizeDelta / 2f;
        return localPoint.X > centre.X - half.X && localPoint.X < centre.X + half.X
            && localPoint.Y > centre.Y - half.Y && localPoint.Y < centre.Y + half.Y;
    }

    /// <summary>A plain reference test: a destroyed object that is still referenced is not null here.</summary>
    public static bool IsNull(EngineObject? obj) => obj is null;

    public static bool IsntNull(EngineObject? obj) => obj is not null;

    public static bool IsSame(object? obj, object? compare) => ReferenceEquals(obj, compare);

    public static bool IsntSame(object? obj, object? compare) => !ReferenceEquals(obj, compare);

    public static List<T> ToList<T>(T[] array) => [.. array];

    /// <summary><paramref name="t"/>, its parent, and so on up to the root.</summary>
    internal static List<Transform> GetParents(Transform t)
    {
        var chain = new List<Transform>();
        for (var current = t; current is not null; current = current.Parent)
            chain.Add(current);
        return chain;
    }
}
