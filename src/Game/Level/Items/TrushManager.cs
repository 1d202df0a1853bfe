/// <summary>The trash bag. Filled in with the wind blower; until then it holds nothing.</summary>
public class TrushManager : ItemStack
{
    public static TrushManager? instance;

    /// <summary>The bag's balloon on the player's back.</summary>
    public Balloon? balloon;

    public int GetMoneyValue() => 0;

    protected override void OnCreate() => instance = this;
}
