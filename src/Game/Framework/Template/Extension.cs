/*
 * Hands general helpers for waiting, number mapping, text, objects and sorting on to the global
 * Extension class, which holds their logic; in this group only CheckInUI works out its own answer.
 * None of them takes a this parameter, so callers write the class name, and within Core.Manager
 * that name resolves to this class. A signature changed in the global class has to be followed
 * here, and overloads must stay distinct by their argument types.
 */
using System.Numerics;
using Engine;

namespace Core.Manager;

/// <summary>
/// The template's utility library: the game's own <see cref="global::Extension"/> with its own path
/// types, minus the child lookup and the truck and generic sorts, plus screen and canvas mapping.
/// </summary>
public static partial class Extension
{
    /// <summary>
    /// Returns the routine so the caller can keep hold of the wait. A bare null as action is
    /// ambiguous with the EventList overload and needs a cast.
    /// </summary>
    public static Routine Wait(Behaviour mono, float delay, Action? action) => global::Extension.Wait(mono, delay, action);

    /// <summary>
    /// Gives no routine back, so a caller that needs a handle on the wait has to use the Action
    /// overload.
    /// </summary>
    public static void Wait(Behaviour mono, float delay, EventList? action) => global::Extension.Wait(mono, delay, action);

    public static float Remap(float value, float from1, float to1, float from2, float to2)
        => global::Extension.Remap(value, from1, to1, from2, to2);

    public static float Remap(int value, float from1, float to1, float from2, float to2)
        => global::Extension.Remap(value, from1, to1, from2, to2);

    /// <summary>
    /// Chosen only when the value and both source bounds are ints; an int value with float bounds
    /// converts to the float overload below.
    /// </summary>
    public static Vector3 Remap(int value, int from1, int to1, Vector3 from2, Vector3 to2)
        => global::Extension.Remap(value, from1, to1, from2, to2);

    public static Vector3 Remap(float value, float from1, float to1, Vector3 from2, Vector3 to2)
        => global::Extension.Remap(value, from1, to1, from2, to2);

    public static float Rep(float f, float n) => global::Extension.Rep(f, n);

    public static int RepIdx(int idx, int n) => global::Extension.RepIdx(idx, n);

    public static float Damp(float smoothing, float dt) => global::Extension.Damp(smoothing, dt);

    public static int ToMaskBit(int value) => global::Extension.ToMaskBit(value);

    public static string FormatNumber(int num) => global::Extension.FormatNumber(num);

    public static float Parse(string text, bool asInt) => global::Extension.Parse(text, asInt);

    /// <summary>
    /// The type of the second argument selects the overload: '5' searches by character, while 5
    /// goes to the index version.
    /// </summary>
    public static string GetStringAfterChar(string? value, char substring) => global::Extension.GetStringAfterChar(value, substring);

    public static string GetStringAfterChar(string? value, int indexAfter) => global::Extension.GetStringAfterChar(value, indexAfter);

    public static Vector3 String2Vector3(string strVec) => global::Extension.String2Vector3(strVec);

    public static GameObject CreateInstance(GameObject @object, GameObject parent, bool isActive)
        => global::Extension.CreateInstance(@object, parent, isActive);

    public static T ComponentCompile<T>(GameObject component) where T : Component, new()
        => global::Extension.ComponentCompile<T>(component);

    /// <summary>Whether a local point of the rectangle lies inside it.</summary>
    public static bool CheckInUI(Engine.UI.RectTransform rect, Vector2 localPoint) => rect.Rect.Contains(localPoint);

    public static bool IsNull(EngineObject? obj) => global::Extension.IsNull(obj);

    public static bool IsntNull(EngineObject? obj) => global::Extension.IsntNull(obj);

    public static bool IsSame(object? obj, object? compare) => global::Extension.IsSame(obj, compare);

    public static bool IsntSame(object? obj, object? compare) => global::Extension.IsntSame(obj, compare);

    public static List<T> ToList<T>(T[] array) => global::Extension.ToList(array);

    public static List<Transform> GetParents(Transform t) => global::Extension.GetParents(t);

    /// <summary>
    /// Returns nothing, so the order can only show in the list passed in; pass a copy if the old
    /// order still matters.
    /// </summary>
    public static void SortBySiblingIndex<T>(List<T> list) where T : Component => global::Extension.SortBySiblingIndex(list);

    /// <summary>
    /// Works on the caller's own list, unlike the array and parent overloads, whose sorted result
    /// is the returned list and is lost if ignored.
    /// </summary>
    public static void SortByDistance(List<Transform> list, Vector3 fromPosition) => global::Extension.SortByDistance(list, fromPosition);

    public static List<Transform> SortByDistance(Transform[] array, Vector3 fromPosition) => global::Extension.SortByDistance(array, fromPosition);

    public static List<Transform> SortByDistance(Transform parent, Vector3 fromPosition) => global::Extension.SortByDistance(parent, fromPosition);
}
