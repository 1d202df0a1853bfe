using Engine;

/// <summary>A placeholder placed in the company view; it does nothing.</summary>
public class HumanResource : Behaviour
{
}
