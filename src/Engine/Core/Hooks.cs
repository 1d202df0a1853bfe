namespace Engine;

/// <summary>
/// Runs one hook. A throwing hook is logged with its component and the frame goes on, unless the
/// host was told to rethrow (tests do, so faults are not hidden).
/// </summary>
internal static class Hooks
{
    public static void Run(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        try
        {
            hook(b);
        }
        catch (Exception ex) when (!(EngineHost.Current?.Options.RethrowHookExceptions ?? true))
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
        catch (Exception ex) when (!(EngineHost.Current?.Options.RethrowHookExceptions ?? true))
        {
            Log.Error($"{hookName} of {b.GetType().FullName} on '{b.Name}' failed: {ex}");
        }
    }

    public static void Run(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (!(EngineHost.Current?.Options.RethrowHookExceptions ?? true))
        {
            Log.Error($"{what} failed: {ex}");
        }
    }
}
