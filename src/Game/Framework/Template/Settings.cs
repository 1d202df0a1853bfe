using Engine;

namespace Core.Manager;

/// <summary>A marker the template's scenes carry; it has no fields and no behaviour.</summary>
public class Settings : Behaviour
{
}
