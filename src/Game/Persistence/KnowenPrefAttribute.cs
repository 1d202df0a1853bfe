using Engine;

namespace Vorlane;

/// <summary>Marks a text field as naming a typed-store value, so an inspector can offer the registered names.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KnowenPrefAttribute : Attribute
{
    public string[] names;

    public KnowenPrefAttribute(params string[] names)
    {
        // The registry lives in the running host's store; without one there is nothing to offer.
        this.names = names.Length == 0 && EngineHost.Current is not null ? PrefsManager.GetNames() : names;
    }
}
