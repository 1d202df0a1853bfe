namespace Engine;

/// <summary>
/// Reusable scratch lists for engine bookkeeping that can re-enter itself (a hook that activates
/// objects while activation hooks run), so hot paths such as pooled objects switching on and off
/// allocate nothing.
/// </summary>
internal static class ListPool<T>
{
    [ThreadStatic] private static Stack<List<T>>? s_free;

    public static List<T> Rent() => s_free is { Count: > 0 } free ? free.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (s_free ??= new Stack<List<T>>()).Push(list);
    }
}
