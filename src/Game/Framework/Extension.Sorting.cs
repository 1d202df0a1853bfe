using System.Numerics;
using Engine;

public static partial class Extension
{
    /// <summary>Sorts in place, nearest to <paramref name="fromPosition"/> first (not stable).</summary>
    public static void SortByDistance(List<Transform> list, Vector3 fromPosition)
        => list.Sort((a, b) => Vector3.Distance(fromPosition, a.Position).CompareTo(Vector3.Distance(fromPosition, b.Position)));

    /// <summary>Sorts the trucks in place, the one whose pointer is nearest to <paramref name="fromPosition"/> first (not stable).</summary>
    public static void SortByDistance(List<WorkCar> list, Vector3 fromPosition)
        => list.Sort((a, b) => Vector3.Distance(fromPosition, PointerOf(a)).CompareTo(Vector3.Distance(fromPosition, PointerOf(b))));

    private static Vector3 PointerOf(WorkCar car) => (car.pointer ?? car.Transform).Position;

    /// <summary>A new list of the array, nearest first.</summary>
    public static List<Transform> SortByDistance(Transform[] array, Vector3 fromPosition)
    {
        var list = ToList(array);
        SortByDistance(list, fromPosition);
        return list;
    }

    /// <summary>A new list of the components, nearest transform first.</summary>
    public static List<T> SortByDistance<T>(Vector3 fromPosition, T[] array) where T : Component
    {
        var list = ToList(array);
        list.Sort((a, b) => Vector3.Distance(fromPosition, a.Transform.Position).CompareTo(Vector3.Distance(fromPosition, b.Transform.Position)));
        return list;
    }

    /// <summary>A new list of the direct children of <paramref name="parent"/>, nearest first.</summary>
    public static List<Transform> SortByDistance(Transform parent, Vector3 fromPosition)
    {
        var list = new List<Transform>(parent.ChildCount);
        for (var i = 0; i < parent.ChildCount; i++)
            list.Add(parent.GetChild(i));
        SortByDistance(list, fromPosition);
        return list;
    }

    /// <summary>Sorts in place into hierarchy order: parents before children, siblings by sibling index.</summary>
    public static void SortBySiblingIndex<T>(List<T> list) where T : Component
        => list.Sort((a, b) => CompareInHierarchy(a.Transform, b.Transform));

    private static int CompareInHierarchy(Transform a, Transform b)
    {
        if (a == b)
            return 0;
        if (b.IsChildOf(a))
            return -1;
        if (a.IsChildOf(b))
            return 1;
        var chainA = GetParents(a);
        for (var i = 1; i < chainA.Count; i++)
        {
            var ancestor = chainA[i];
            if (!b.IsChildOf(ancestor))
                continue;
            var belowOnB = b;
            while (belowOnB.Parent != ancestor)
                belowOnB = belowOnB.Parent!;
            return chainA[i - 1].GetSiblingIndex().CompareTo(belowOnB.GetSiblingIndex());
        }
        return a.Root.GetSiblingIndex().CompareTo(b.Root.GetSiblingIndex());
    }
}
