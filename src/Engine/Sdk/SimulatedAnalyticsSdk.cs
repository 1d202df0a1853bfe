namespace Engine.Sdk;

/// <summary>A stand-in analytics SDK: initialising is logged and remembered, nothing else happens.</summary>
public sealed class SimulatedAnalyticsSdk : IAnalyticsSdk
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            Log.Info("[analytics] Initialize ignored: already initialised");
            return;
        }
        IsInitialized = true;
        Log.Info("[analytics] Initialize");
    }
}
