/*
 * Start-up contract for analytics, implemented by an offline and a simulated SDK.
 */
namespace Engine.Sdk;

public interface IAnalyticsSdk
{
    void Initialize();

    bool IsInitialized { get; }
}
