namespace Engine.Sdk;

/// <summary>
/// Calls SDK listeners one by one, so a throwing listener is logged and the others still hear the
/// event; a host that rethrows hook exceptions (tests) gets the fault instead.
/// </summary>
internal static class SdkDispatch
{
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
