namespace Engine.UI;

/// <summary>Finds and calls UI handlers: on one object, or on the nearest object from a start upwards that has one.</summary>
internal static class UIEventDispatch
{
    public static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    /// <summary>The nearest object from <paramref name="start"/> up (itself included) with an active <typeparamref name="T"/> handler.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.IsAlive || !go.ActiveInHierarchy)
            return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    /// <summary>Calls every active <typeparamref name="T"/> handler on <paramref name="target"/>; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call, string hookName) where T : class
    {
        if (target is null || !target.IsAlive || !target.ActiveInHierarchy)
            return false;
        var handled = false;
        var components = target.Components;
        // Handlers may add components; those wait for the next event.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour)
                continue;
            handled = true;
            Hooks.Run(behaviour, static (_, a) => a.Call(a.Handler, a.Data), (Call: call, Handler: handler, Data: data), hookName);
        }
        return handled;
    }

    /// <summary>Sends to the nearest handler from <paramref name="start"/> up; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call, string hookName) where T : class
    {
        var target = FindHandler<T>(start);
        Execute(target, data, call, hookName);
        return target;
    }

    public static void Notify<T>(GameObject? target, Action<T> call, string hookName) where T : class
    {
        if (target is null || !target.IsAlive)
            return;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is T handler && components[i] is Behaviour { IsAlive: true } behaviour)
                Hooks.Run(behaviour, static (_, a) => a.Call(a.Handler), (Call: call, Handler: handler), hookName);
        }
    }
}
