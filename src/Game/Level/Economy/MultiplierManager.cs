/// <summary>The boost manager: the capacity, speed and money boost factors, 1 without a boost. Filled in with the boosts.</summary>
public class MultiplierManager : Singleton<MultiplierManager>
{
    public float capacityParameter = 1f;
    public float moneyParameter = 1f;
    public float speedParameter = 1f;

    public void CustomMaxCall()
    {
    }
}
