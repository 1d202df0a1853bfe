namespace Engine.Sdk;

/// <summary>No analytics SDK: initialising only records that it was asked.</summary>
public sealed class OfflineAnalyticsSdk : IAnalyticsSdk
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
