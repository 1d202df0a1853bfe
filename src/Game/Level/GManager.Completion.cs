using System.Collections;
using Engine;
using Engine.Sdk;
using Engine.Tweening;

public partial class GManager
{
    private const float FirstTruckShare = 0.3f;
    private const float BannerSeconds = 1.5f;
    private const float NextButtonRepeatSeconds = 7f;
    private const float PopupSeconds = 1.5f;

    /// <summary>One blade was cut.</summary>
    public void CutGrass()
    {
        gameDatas.currentGrass -= 1;
        var x = CutShare();
        if (isFirstLevel && x >= FirstTruckShare && !InAbMode && WorkCarManager.instance.Alive())
            WorkCarManager.instance.FromMove();
        if (x >= 1f)
        {
            otherObjects.grassCleaner?.SetActive(true);
            if (useTutorial && isFirstLevel)
                ActiveTutorial?.Over();
        }
        CheckIsOver();
    }

    /// <summary>
    /// The share of the level's blades cut so far, capped at 1. Until the fields have counted their
    /// blades there is nothing to share out, and nothing counts as cut.
    /// </summary>
    private float CutShare()
    {
        var total = gameDatas.totalGrass;
        if (total <= 0)
            return 0f;
        return MathF.Min(1f, 1f - (float)gameDatas.currentGrass / total);
    }

    /// <summary>
    /// The two completion phases: once every used bar reaches <see cref="completeNextButton"/> the
    /// next button is shown; once every used bar is full the tutorial and a running truck ride end.
    /// </summary>
    public void CheckIsOver()
    {
        if (!gameLevel.Alive())
            return;
        if (!nextBtnActive)
        {
            if (!AllBars(complete: false))
                return;
            if (!InAbMode || SavedLevel > 0)
                OnComplete80Per();
            return;
        }

        if (!AllBars(complete: true))
            return;
        if (!InAbMode)
        {
            ActiveTutorial?.OnEnd();
            return;
        }
        if (SavedLevel > 1)
        {
            if (Arrow.instance.Alive())
                Arrow.instance.offModel = false;
            ActiveTutorial?.OnEnd();
        }
        if (WorkCarManager.instance.Alive() && WorkCarManager.instance.isUse)
        {
            if (WorkCarManager.instance.carTimer.Alive())
                WorkCarManager.instance.carTimer.Disappear();
            WorkCarManager.instance.DisRide();
        }
    }

    /// <summary>Every bar the level uses is full.</summary>
    public bool AllBarsComplete() => gameLevel.Alive() && AllBars(complete: true);

    /// <summary>The used bars, in the order grass, water, wind, scrape, all pass; a missing bar is skipped.</summary>
    private bool AllBars(bool complete)
        => (!UsesGrass || Passes(otherObjects.grassProgress, complete))
            && (!UsesWater || Passes(otherObjects.waterProgress, complete))
            && (!UsesWind || Passes(otherObjects.windProgress, complete))
            && (!UsesScrape || Passes(otherObjects.scrapeProgress, complete));

    private bool Passes(ProgressBae? bar, bool complete)
    {
        if (!bar.Alive())
            return true;
        return complete ? bar.IsComplete() : bar.Get() >= completeNextButton;
    }

    /// <summary>The first completion phase: the level may end; the banner shows, then the next button.</summary>
    public void OnComplete80Per()
    {
        if (gameLevel.Alive())
            gameLevel.ended = true;
        nextBtnActive = true;
        overUI?.GameObject.SetActive(true);
        OverPartPlay();
        this.Wait(BannerSeconds, ShowNextButton);
    }

    private void ShowNextButton()
    {
        overUI?.Off();
        if (InAbMode && SavedLevel == 0)
        {
            NextButton?.SetActive(true);
            return;
        }
        if (!uIItems.nextBtn.Alive())
            return;
        uIItems.nextBtn.Move();
        StartRoutine(RepeatNextButton(uIItems.nextBtn));
    }

    private static IEnumerator RepeatNextButton(MoveToTaeget button)
    {
        var counter = Time.DeltaTime;
        while (true)
        {
            yield return null;
            if (counter < NextButtonRepeatSeconds)
            {
                counter += Time.DeltaTime;
                continue;
            }
            counter = 0f;
            if (button.Alive())
                button.Move();
        }
    }

    /// <summary>A bar became full: the tool-complete popup shows over the player for a moment.</summary>
    public void CompleteMechanic()
    {
        if (!completeMacha.Alive())
            return;
        completeMacha.On();
        if (setScreenPosition.Alive() && Player.instance.Alive())
            setScreenPosition.Set(Player.instance.Transform.Position);
        var popup = completeMacha;
        Tweens.DelayedCall(PopupSeconds, () => popup.Off()).SetTarget(popup);
    }

    public void OverPartPlay()
    {
        if (overPart.Alive())
            overPart.Play();
    }

    /// <summary>
    /// The level is won, once: the win panel, the payout of what the stacks and the pile still hold,
    /// the level counter and the SDK's notice.
    /// </summary>
    public void GameWin()
    {
        if (gState == GState.End)
            return;
        if (InAbMode && SavedLevel == 1)
            NextButton?.SetActive(true);
        else
            uIItems.winUI?.SetActive(true);

        if (gameLevel.Alive())
            gameLevel.levelProgress.Clear();

        // The saved bonus level reads the table clamped, so a short table cannot stop the payout.
        var bonus = MoneyBonus.Factor(data);
        if (UsesGrass && GrassStack() is { } grass)
            gameDatas.money += grass.money * grass.stacks.Count;
        if (MoneyStack.instance.Alive())
            gameDatas.money += Bonused(bonus, MoneyStack.instance.GetMoneyValue());
        if (UsesWind && TrushManager.instance.Alive())
            gameDatas.money += Bonused(bonus, TrushManager.instance.GetMoneyValue());
        if (UsesScrape && ScrapeCollect.instance.Alive())
            gameDatas.money += Bonused(bonus, ScrapeCollect.instance.GetMoneyValue());
        // The minecart's load has been sold into it: it is paid like the pile's.
        if (Minecart.instance.Alive())
        {
            gameDatas.money += Bonused(bonus, Minecart.instance.moneyNum);
            Minecart.instance.moneyNum = 0;
        }
        gameDatas.money = gameDatas.money;

        gState = GState.End;
        uIItems.gameUI?.SetActive(false);
        if (Owner.instance.Alive())
            Owner.instance.Collapse();

        SavedLevel += 1;
        Sdk.NotifyLevelCompleted(SavedLevel, SdkLevelType.Regular, "", static () => { });
    }

    private static int Bonused(float bonus, int value) => (int)MathF.Floor(bonus * value);
}
