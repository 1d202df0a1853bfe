/// <summary>The trash bag. Filled in with the wind blower; until then it holds nothing.</summary>
public class TrushManager : ItemStack
{
    public static TrushManager? instance;

    public int GetMoneyValue() => 0;

    protected override void OnCreate() => instance = this;
}
