using System.Globalization;

namespace Engine.Tests.Tweening;

/// <summary>A fresh seeded host per test, stepped at a fixed frame time.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Frame = 0.1f;

    protected TweenTestBase()
    {
        Host = new EngineHost(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, Culture = CultureInfo.InvariantCulture });
    }

    protected EngineHost Host { get; }

    /// <summary>Runs <paramref name="frames"/> frames of 0.1 s.</summary>
    protected void Step(int frames = 1) => Host.Step(frames, Frame);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
