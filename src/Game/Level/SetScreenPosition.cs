using System.Numerics;
using Engine;

/// <summary>Pins a HUD element to a world point. Filled in with the screen markers; until then nothing is pinned.</summary>
public class SetScreenPosition : Behaviour
{
    public void Set(Vector3 t)
    {
    }
}
