using Engine;

/// <summary>
/// The level's money pile. Filled in with the money pile; until then it is always empty and its end
/// collection wins the level at once.
/// </summary>
public class MoneyStack : Behaviour
{
    public static MoneyStack? instance;

    public int GetMoneyValue() => 0;

    /// <summary>The end-of-level collection, which ends in the win.</summary>
    public void GameOver() => GManager.instance.GameWin();

    protected override void OnCreate() => instance = this;
}
