using Engine;

/// <summary>An item that rides on a carried stack.</summary>
public interface IItemSell
{
    GameObject GetGameObject();

    void Sell(Transform target, float rate, bool isCar);
}
