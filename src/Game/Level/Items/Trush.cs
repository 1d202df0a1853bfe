using Engine;

/// <summary>A trash piece the blower sucks up; an inactive piece is swallowed. Filled in with the wind blower.</summary>
public class Trush : Behaviour
{
}
