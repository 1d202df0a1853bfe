using Engine;

/// <summary>An upgrade row of the upgrade pad. Filled in with the upgrades.</summary>
public class Upgrade : Behaviour
{
    public void CheckCanBuy()
    {
    }
}
