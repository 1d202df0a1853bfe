namespace Engine.Sdk;

/// <summary>An analytics SDK for tests: counts how often it was initialised.</summary>
public sealed class FakeAnalyticsSdk : IAnalyticsSdk
{
    public int InitializeCount { get; private set; }

    public bool IsInitialized => InitializeCount > 0;

    public void Initialize() => InitializeCount++;
}
