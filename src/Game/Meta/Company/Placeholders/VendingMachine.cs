using Engine;

namespace _0._1._6;

/// <summary>A placeholder placed in the company view; it does nothing.</summary>
public class VendingMachine : Behaviour
{
}
