namespace Engine;

/// <summary>
/// A component's place on its module's list while it is enabled: register from OnEnable,
/// unregister from OnDisable. Unregistering leaves the module registered with, even when another
/// host has become current since.
/// </summary>
internal struct ModuleRegistration<TModule, TComponent>
    where TModule : EngineModule, IComponentList<TComponent>, new()
    where TComponent : Component
{
    /// <summary>The module while registered; null otherwise.</summary>
    public TModule? Module { get; private set; }

    public TModule Register(TComponent component)
    {
        var module = EngineHost.Require().GetModule<TModule>();
        Module = module;
        module.Add(component);
        return module;
    }

    public void Unregister(TComponent component)
    {
        Module?.Remove(component);
        Module = null;
    }
}
