namespace Engine;

/// <summary>
/// Runs one hook, or the handlers of an event the engine raises. A throwing hook is logged with its
/// component and the frame goes on, unless the host was told to rethrow (tests do, so faults are
/// not hidden). Event handlers are called one by one, so the others still hear an event when one throws.
/// </summary>
internal static class Hooks
{
    public static void Run(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(b);
        }
        catch (Exception ex) when (!Rethrow)
        {
            Log.Error($"{hookName} of {b.GetType().FullName} on '{b.Name}' failed: {ex}");
        }
    }

    public static void Run<TArg>(Behaviour b, Action<Behaviour, TArg> hook, TArg arg, string hookName)
    {
        try
        {
            hook(b, arg);
        }
        catch (Exception ex) when (!Rethrow)
        {
            Log.Error($"{hookName} of {b.GetType().FullName} on '{b.Name}' failed: {ex}");
        }
    }

    public static void Raise(Action? handlers, string what)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception ex) when (!Rethrow)
            {
                Log.Error($"{what} failed: {ex}");
            }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T arg, string what)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(arg);
            }
            catch (Exception ex) when (!Rethrow)
            {
                Log.Error($"{what} failed: {ex}");
            }
        }
    }

    private static bool Rethrow => EngineHost.Current?.Options.RethrowHookExceptions ?? true;
}
