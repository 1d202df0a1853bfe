using Engine;

namespace Game.Tests.Fixtures;

/// <summary>A carried item that is only counted: an object of its own, and a sale that does nothing.</summary>
internal sealed class CarriedItem : IItemSell
{
    private readonly GameObject _object = new("CarriedItem");

    public GameObject GetGameObject() => _object;

    public void Sell(Transform target, float rate, bool isCar)
    {
    }
}
