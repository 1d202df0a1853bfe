namespace Engine.Tweening;

/// <summary>Waits its duration, then runs its action (before any completion callback).</summary>
internal sealed class DelayedCallTween(float seconds, Action action) : Tween(seconds)
{
    private protected override void Startup()
    {
    }

    private protected override void Apply(int loop, float progress)
    {
    }

    private protected override void OnCompleted() => action();
}
