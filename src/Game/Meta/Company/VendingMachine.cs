using _0._1._6;
using Vorlane;
using Engine.Rendering;

/// <summary>
/// Makes money from nothing while its stacks hold fewer than <see cref="MaxCount"/> items; every
/// bill is worth the saved price, which its label shows.
/// </summary>
public class VendingMachine : CompanyMachine<VoidOutput, MoneyOutput>
{
    public const int MinimumPrice = 5;

    /// <summary>Designer-set: the typed-store key of the price.</summary>
    public string saveName = "";
    public int MaxCount;
    public WorldText? text;

    protected override void OnCreate()
    {
        base.OnCreate();
        costValue = PrefsManager.GetInt(saveName, MinimumPrice);
        ShowPrice();
    }

    public override bool DoMachine() => StackedCount() < MaxCount;

    /// <summary>Sets and saves the price; it is never below <see cref="MinimumPrice"/>.</summary>
    public void SetValue(int value)
    {
        costValue = Math.Max(value, MinimumPrice);
        PrefsManager.SetInt(saveName, costValue);
        ShowPrice();
    }

    private void ShowPrice()
    {
        if (text is not null)
            text.Text = "$" + costValue;
    }
}
