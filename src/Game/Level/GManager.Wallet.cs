using System.Numerics;
using Engine;
using Engine.Tweening;

public partial class GManager
{
    private const float ShakeSeconds = 0.2f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90f;

    /// <summary>
    /// Credits (or, with a negative <paramref name="num"/>, debits) the wallet and saves it at once. A
    /// credit is multiplied by the bought money bonus (with <paramref name="useBonus"/>) and the money
    /// boost; a debit is applied as it is, the caller having checked the money suffices.
    /// </summary>
    public void AddMoney(int num, bool shake, bool useBonus)
    {
        var a = gameDatas.money;
        gameDatas.money = a + MoneyBonus.Delta(num, useBonus, data, MultiplierManager.Instance.moneyParameter);
        SetNumber(texts.moneyText, gameDatas.money);
        if (!shake || texts.moneyText?.Transform.Parent is not { } counter)
            return;
        // Two credits in one frame leave one shake, from the rest scale.
        t?.Kill();
        counter.LocalScale = Vector3.One;
        t = ShakeCounter(counter);
    }

    /// <summary>Credits gems, saves them and may let the level end (gems can be what was missing).</summary>
    public void AddGems(int num)
    {
        gameDatas.gems += num;
        SetNumber(texts.gemText, gameDatas.gems);
        if (uIItems.gemImage.Alive() && uIItems.gemImage.Transform.Parent is { } counter)
            ShakeCounter(counter);
        CheckIsOver();
    }

    /// <summary>Re-reads both currencies (changed elsewhere) and refreshes their counters.</summary>
    public void SetMoneyData()
    {
        gameDatas.money = gameDatas.money;
        gameDatas.gems = gameDatas.gems;
        SetNumber(texts.gemText, gameDatas.gems);
        SetNumber(texts.moneyText, gameDatas.money);
    }

    private Tween ShakeCounter(Transform counter)
        => counter.TweenShakeScale(ShakeSeconds, gameDatas.shakeForce, ShakeVibrato, ShakeRandomness, fadeOut: true)
            .OnComplete(() => counter.LocalScale = Vector3.One);
}
