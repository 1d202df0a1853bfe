using Engine;

/// <summary>A component without fields or operations.</summary>
public class SaveLoadProgress : Behaviour
{
}
