namespace Engine;

/// <summary>
/// A subsystem of a host (physics, tweens, UI...). A host makes each module on first request and
/// calls <see cref="Attach"/> once, where the module registers the phases it runs in.
/// </summary>
public abstract class EngineModule
{
    private EngineHost? _host;

    protected EngineHost Host => _host ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a host.");

    internal void AttachTo(EngineHost host)
    {
        _host = host;
        Attach(host);
    }

    protected abstract void Attach(EngineHost host);

    /// <summary>Called when the host is disposed.</summary>
    protected internal virtual void Detach()
    {
    }
}
