/// <summary>The scrap stack. Filled in with the scraper; until then it holds nothing.</summary>
public class ScrapeCollect : ItemStack
{
    public static ScrapeCollect? instance;

    public int GetMoneyValue() => 0;

    protected override void OnCreate() => instance = this;
}
