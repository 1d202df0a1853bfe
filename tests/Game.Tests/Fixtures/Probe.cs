using Engine;

namespace Game.Tests.Fixtures;

/// <summary>Runs test code from the engine's hooks.</summary>
public class Probe : Behaviour
{
    public Action? Frame;
    public Action? Disabled;

    protected override void OnFrame() => Frame?.Invoke();

    protected override void OnDisable() => Disabled?.Invoke();
}
