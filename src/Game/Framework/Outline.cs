using Engine;

/// <summary>The mesh outline of a carried item or prop. Filled in with the mesh outlines.</summary>
public class Outline : Behaviour
{
}
