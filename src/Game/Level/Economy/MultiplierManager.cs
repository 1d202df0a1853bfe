/// <summary>The boost manager: the money boost factor, 1 without a boost. Filled in with the boosts.</summary>
public class MultiplierManager : Singleton<MultiplierManager>
{
    public float moneyParameter = 1f;

    public void CustomMaxCall()
    {
    }
}
