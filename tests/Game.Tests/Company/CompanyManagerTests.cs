/*
 * Checks how the company manager tops up money, records the company phase of a level, plays its
 * intro and animates the money label. Each case sets the stored player data and the mode first,
 * then builds a manager through the shared helper and calls one of its entry points. Timed effects
 * are checked by stepping the host to just before or after the expected moment.
 */
using _0._1._6;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Vorlane;

namespace Game.Tests.Company;

public class CompanyManagerTests
{
    /// <summary>
    /// Builds the manager on an inactive object and activates it last, so anything it runs on
    /// becoming active finds its fields set. Both cameras start at priority 0, which makes a later
    /// 30 or a return to 0 the manager's own doing.
    /// </summary>
    private static CompanyManager Manager()
    {
        var go = new GameObject("CompanyManager");
        go.SetActive(false);
        var manager = go.AddComponent<CompanyManager>();
        manager.money = new GameObject("Money").AddComponent<UIText>();
        manager.copper = new GameObject("Copper").AddComponent<UIText>();
        manager.cam = new GameObject("Cam").AddComponent<VirtualCamera>();
        manager.cam1 = new GameObject("Cam1").AddComponent<VirtualCamera>();
        manager.cam.Priority = manager.cam1.Priority = 0;
        manager.boss = Hidden("Boss");
        manager.boss2 = Hidden("Boss2");
        manager.copperAR = Hidden("CopperAR");
        manager.go = Hidden("Go");
        manager.module = new GameObject("Module").AddComponent<ABModule>();
        manager.module.indicator = new GameObject("Indicator");
        go.SetActive(true);
        return manager;
    }

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// At step 0 the result is the larger of the money held and 300: 120 becomes 300 and 450 stays.
    /// At step 2 the 120 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 300)]
    [InlineData(0, 450, 450)]
    [InlineData(2, 120, 120)]
    public void AFirstVisitIsToppedUpToTheStartingSum(int step, int money, int shown)
    {
        using var t = new TestHost();
        PrefsManager.SetInt(MetaTutorialHook.StepKey, step);
        PlayerData.intData["money", 0] = money;
        var manager = Manager();
        manager.CheckTutorial();
        Assert.Equal(shown, PlayerData.intData["money", 0]);
        Assert.Equal(shown.ToString(), manager.money!.Text);
    }

    [Theory]
    [InlineData(7, 0, 1)]
    [InlineData(9, 1, 2)]
    [InlineData(9, 3, 3)]
    [InlineData(12, 3, 3)]
    public void InTheSecondModeTheCompanyPhaseOfTheLevelIsRecordedOnce(int level, int recorded, int phase)
    {
        using var t = new TestHost();
        ABManager.AbValue = ABManager.ABValue.Mode2;
        PlayerData.intData["level", 0] = level;
        PlayerData.intData["nextCompany", 0] = recorded;
        var manager = Manager();
        manager.CheckTutorial();
        t.Step(40);
        Assert.Equal(phase, PlayerData.intData["nextCompany", 0]);
        // The indicator is created active and is switched off when a new phase is recorded. With
        // level 9 and phase 3 already stored, nothing is recorded and it stays on; the stored
        // phase is not lowered to 2 either.
        Assert.Equal(phase == recorded, manager.module!.indicator!.ActiveSelf);

        // Clearing the record and asking the same manager again must leave it at 0, so the check
        // acts once per manager and not whenever the record looks old.
        PlayerData.intData["nextCompany", 0] = 0;
        manager.CheckTutorial();
        t.Step(40);
        Assert.Equal(0, PlayerData.intData["nextCompany", 0]);
    }

    [Fact]
    public void TheThirdPhaseIntroSwitchesItsShotsAndShowsItsPeopleOnTime()
    {
        using var t = new TestHost();
        ABManager.AbValue = ABManager.ABValue.Mode2;
        PlayerData.intData["level", 0] = 12;
        PlayerData.intData["nextCompany", 0] = 2;
        var manager = Manager();
        manager.CheckTutorial();
        // The steps add up: the first shot is on at frame 92, both bosses at 202, the second shot
        // at 244, copperAR at 292, and both cameras are released by 334. Moving one moment in the
        // sequence shifts the checks after it.
        t.Step(30 + 62);
        Assert.Equal(30, manager.cam!.Priority);
        Assert.False(manager.boss!.ActiveSelf);
        t.Step(110);
        Assert.True(manager.boss.ActiveSelf && manager.boss2!.ActiveSelf);
        t.Step(42);
        Assert.Equal((0, 30), (manager.cam.Priority, manager.cam1!.Priority));
        t.Step(48);
        Assert.True(manager.copperAR!.ActiveSelf);
        t.Step(42);
        Assert.Equal((0, 0), (manager.cam.Priority, manager.cam1.Priority));
        Assert.Equal(3, PlayerData.intData["nextCompany", 0]);
    }

    [Fact]
    public void TwoQuickPurchasesCountTheMoneyOnFromThePreviousTarget()
    {
        using var t = new TestHost();
        PlayerData.intData["money", 0] = 500;
        var manager = Manager();
        manager.SetMoney(false);
        PlayerData.intData["money", 0] = 400;
        manager.SetMoney(true);
        t.Step(6);
        PlayerData.intData["money", 0] = 300;
        manager.SetMoney(true);
        t.Step();
        // The second count must start from 400, the target of the first, and not from the number
        // on the label when it was cut short. One frame in, the text therefore already lies
        // between 300 and 400.
        Assert.InRange(int.Parse(manager.money!.Text), 300, 400);
        t.Step(30);
        Assert.Equal("300", manager.money.Text);
    }

    [Theory]
    [InlineData(ABManager.ABValue.Default, false)]
    [InlineData(ABManager.ABValue.Mode1, true)]
    public void TheLevelSixPromptShowsInTheABModesAfterThreeSeconds(ABManager.ABValue mode, bool shown)
    {
        using var t = new TestHost();
        ABManager.AbValue = mode;
        PlayerData.intData["level", 0] = 6;
        var manager = Manager();
        manager.BackLVL7();
        // Frame 170 is just under three seconds and frame 190 just over, so the two checks enclose
        // the delay.
        t.Step(170);
        Assert.False(manager.go!.ActiveSelf);
        t.Step(20);
        Assert.Equal(shown, manager.go.ActiveSelf);
    }
}
