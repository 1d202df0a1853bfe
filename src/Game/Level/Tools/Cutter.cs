using Engine;

/// <summary>One saw blade. Filled in with the saw.</summary>
public class Cutter : Behaviour
{
}
