using Engine;

namespace Game.Tests;

/// <summary>A carried item as the cut grass is one: an object of its own, sold by the stack itself.</summary>
internal sealed class StackedItem : Behaviour, IItemSell
{
    public GameObject GetGameObject() => GameObject;

    public void Sell(Transform target, float rate, bool isCar)
    {
    }
}
