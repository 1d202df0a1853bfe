namespace Engine.Sdk;

/// <summary>An SDK that queues its callbacks; the host drains the queue once a frame on the main thread.</summary>
public interface ISdkPump
{
    void Pump(double unscaledTime);
}
