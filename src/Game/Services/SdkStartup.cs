using Engine;

/// <summary>
/// Starts the publisher's and the analytics SDK once per process, unless the SDK is already ready.
/// The boot loader and the play scene both ask, so the play scene can also start on its own.
/// </summary>
public static class SdkStartup
{
    public static void InitializeOnce()
    {
        var host = EngineHost.Require();
        if (host.Publisher.IsReady || AdManager.CalledOnce)
            return;
        AdManager.CalledOnce = true;
        host.Publisher.Initialize();
        host.Analytics.Initialize();
    }
}
