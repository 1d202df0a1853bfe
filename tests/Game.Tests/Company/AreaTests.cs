/*
 * Checks how an Area takes payment for its locks, saves progress and unlocks, and how
 * AreaLevelSave shows a saved variant. Each test opens a TestHost before it touches engine objects
 * or preferences. Most tests build an area with MakeArea and drive it through Pay, which skips
 * physics; the walking test uses a real player and trigger zone instead. Restarts are imitated by
 * building a second area under the same name in the same host, so it reads what the first one
 * stored.
 */
using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Sdk;
using Engine.Storage;
using Vorlane;
using Lock = _0._1._6.Lock;

namespace Game.Tests.Company;

public class AreaTests
{
    private static Area MakeArea(string name, params Lock[] locks) => MakeArea(name, false, locks);

    /// <summary>
    /// The object stays inactive until the name, the tutorial flag and the locks are set, so
    /// start-up code that runs on activation already finds them. The name also prefixes the saved
    /// keys, so two areas that share a name within one test share their progress.
    /// </summary>
    private static Area MakeArea(string name, bool forTutor, params Lock[] locks)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var zone = go.AddComponent<BoxCollider>();
        zone.Size = new Vector3(3f, 2f, 3f);
        zone.IsTrigger = true;
        var area = go.AddComponent<Area>();
        area.areaName = name;
        area.forTutor = forTutor;
        area.lockLevels = locks;
        go.SetActive(true);
        return area;
    }

    private static Lock Money(int price) => new() { lockType = LockType.Money, price = price, includeValues = true };

    /// <summary>
    /// One Execute call is one payment step. Once a lock fills, further calls take nothing until
    /// area.delay is cleared, which is why tests that go on to the next lock set it to false
    /// between two Pay calls.
    /// </summary>
    private static void Pay(Area area, int steps)
    {
        for (var i = 0; i < steps; i++)
            area.Execute(true);
    }

    /// <summary>
    /// A step takes price / 50 in whole numbers, at least 1, and is capped by the balance and by
    /// what is still owed. For 1010 that is 20 a step: 50 steps pay 1000 and the 51st pays the last
    /// 10. For 30 the division gives 0, so each step takes 1 and 30 steps are needed. A balance of
    /// 30 against 1000 goes as 20, then 10, then nothing.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Payments => new()
    {
        // price, balance, steps, paid, balance left
        { 1000, 5000, 50, 1000, 4000 },
        { 1000, 30, 3, 30, 0 },
        { 1010, 5000, 50, 1000, 4000 },
        { 1010, 5000, 51, 1010, 3990 },
        { 30, 100, 30, 30, 70 },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void ACurrencyLockTakesAFiftiethOfItsPriceAStepNeverMoreThanTheBalanceAndAnyPriceFills(int price, int balance, int steps, int paid, int left)
    {
        using var t = new TestHost();
        Preferences.SetInt("money", balance);
        var paying = Money(price);
        // The second lock keeps the first from being the last one, so Level can rise to 1 without
        // finishing the area.
        var area = MakeArea("Yard", paying, Money(500));

        Pay(area, steps);
        Assert.Equal(left, Preferences.GetInt("money"));
        Assert.Equal(paid == price ? 1 : 0, area.Level);
        Assert.Equal(paid, paying.current);
    }

    [Fact]
    public void StandingStillInTheZonePaysWalkingPaysNothingAndAfterALockTheZoneWaitsForThePlayerToComeBack()
    {
        using var t = new TestHost();
        Preferences.SetInt("money", 5000);
        var first = Money(1000);
        var area = MakeArea("Yard", first, Money(1000));
        var player = new GameObject("CompanyPlayer") { Tag = "Player" };
        player.SetActive(false);
        player.Transform.Position = new Vector3(0f, 0f, 10f);
        player.AddComponent<CompanyPlayer>();
        player.AddComponent<PlayerManager>();
        player.AddComponent<SphereCollider>().Radius = 0.4f;
        // A kinematic body is not pushed by forces, so the player stays where the test places it
        // while its collider can still set off the trigger.
        player.AddComponent<Rigidbody>().IsKinematic = true;
        player.SetActive(true);

        // The held key makes the player count as walking. It is pressed before the player enters
        // the zone, so there is no moment of standing still inside it that could pay.
        t.Host.GetModule<InputState>().InjectKey(Key.D, true);
        t.Step(20);
        player.Transform.Position = Vector3.Zero;
        t.Step(20);
        Assert.Equal(0, first.current);

        t.Host.GetModule<InputState>().InjectKey(Key.D, false);
        // At 20 a step the lock needs 50 paying steps; the other 40 leave room for the stop to be
        // noticed, and would show up in the balance if the second lock were charged too early.
        t.Step(90);
        Assert.Equal(1000, first.current);
        Assert.Equal(1, area.Level);
        Assert.Equal(4000, Preferences.GetInt("money"));

        t.Step(60);
        Assert.Equal(0, area.lockLevels[1].current);
        // Leaving and re-entering is what ends the wait. The few steps outside let physics report
        // the exit before the player is put back.
        player.Transform.Position = new Vector3(0f, 0f, 10f);
        t.Step(5);
        player.Transform.Position = Vector3.Zero;
        t.Step(30);
        Assert.True(area.lockLevels[1].current > 0);
    }

    [Fact]
    public void EveryPaymentIsSavedWithTheBalanceSoARestartFindsBoth()
    {
        using var t = new TestHost();
        Preferences.SetInt("money", 5000);
        var area = MakeArea("Yard", Money(1000), Money(1000));
        // Fifty of the 60 steps fill the first lock and the last ten are ignored because the area
        // is waiting. The next ten pay 10 * 20 = 200 into the second lock, so 5000 - 1000 - 200 =
        // 3800 remains.
        Pay(area, 60);
        area.delay = false;
        Pay(area, 10);

        // No disable, no focus loss: the process could end here.
        Assert.Equal(1, PrefsManager.GetInt("Yardlevel", 0));
        // The key is built from the area name, the lock's index and "_Current".
        Assert.Equal(200, PrefsManager.GetInt("Yard1_Current", 0));
        Assert.Equal(3800, Preferences.GetInt("money"));
        var again = MakeArea("Yard", Money(1000), Money(1000));
        Assert.Equal(1, again.Level);
        Assert.Equal(200, again.lockLevels[1].current);
    }

    [Fact]
    public void TheLastLocksEventFiresOnceEvenAfterARestart()
    {
        using var t = new TestHost();
        using var log = Log.Capture();
        Preferences.SetInt("money", 5000);
        var fired = 0;
        var last = Money(100);
        // The listener is added before the area is activated, so a call made during start-up would
        // be counted too. The same holds for the restarted lock below.
        last.onLevelUp.AddListener(() => fired++);
        var area = MakeArea("Shed", last);
        Pay(area, 60);
        area.delay = false;
        // These steps run against an area with no lock left, with the wait cleared, so a repeated
        // event cannot be hidden by the delay.
        Pay(area, 60);
        Assert.Equal(1, fired);
        Assert.True(area.areaUnlocked);
        Assert.Single(log.Messages, m => m == "Buy Level Up0");

        var restarted = Money(100);
        restarted.onLevelUp.AddListener(() => fired++);
        var again = MakeArea("Shed", restarted);
        Pay(again, 60);
        Assert.Equal(1, fired);
        Assert.True(again.areaUnlocked);
    }

    [Fact]
    public void EachAdLockIsPaidByTheVideoOfItsOwnPlacement()
    {
        var sdk = new FakePublisherSdk();
        using var t = new TestHost(sdk);
        sdk.MakeReady();
        t.Step();
        AdManager.Instance.debug = true;
        AdManager.Instance.debugAdAvailable = true;
        var first = new Lock { lockType = LockType.Ad, price = 1, adName = "Meta_Area_First" };
        var second = new Lock { lockType = LockType.Ad, price = 1, adName = "Meta_Area_Second" };
        // The closing money lock makes both ad locks ordinary ones, so Level moves from 0 to 1 to
        // 2 as they fill.
        var area = MakeArea("Garage", first, second, Money(100));

        // An ad lock has a price of 1, yet it gets 55 calls: the count only has to be long enough
        // for the video to be requested and rewarded.
        Pay(area, 55);
        Assert.True(first.IsFull);
        Assert.Equal(1, area.Level);
        area.delay = false;
        Pay(area, 55);
        Assert.True(second.IsFull);
        Assert.Equal(2, area.Level);
    }

    [Fact]
    public void ATutorialAreaIsUnlockedWhenTheLockBeforeItsLastIsFull()
    {
        using var t = new TestHost();
        Preferences.SetInt("money", 5000);
        var area = MakeArea("Tutor", forTutor: true, Money(100), Money(100), Money(100));
        Pay(area, 60);
        area.delay = false;
        Pay(area, 60);
        // With three locks, the area opens at Level 2, while the third lock has received nothing.
        // The unlocked state is stored under the area name plus "_Unl".
        Assert.True(area.areaUnlocked);
        Assert.True(PrefsManager.GetBool("Tutor_Unl", false));
        Assert.Equal(2, area.Level);
        Assert.Equal(0, area.lockLevels[2].current);
    }

    [Fact]
    public void APlaceShowsTheVariantOfItsSavedIndex()
    {
        using var t = new TestHost();
        var go = new GameObject("Place");
        go.SetActive(false);
        var variants = new[] { new GameObject("A"), new GameObject("B") };
        foreach (var v in variants)
            v.Transform.SetParent(go.Transform, false);
        var place = go.AddComponent<AreaLevelSave>();
        // The index is stored before activation, so the place reads 1 when it starts and shows the
        // second child, B.
        place.SetInt(1);
        go.SetActive(true);
        t.Step();
        Assert.False(variants[0].ActiveSelf);
        Assert.True(variants[1].ActiveSelf);
        Assert.Equal(Prefs.EType.Int, PrefsManager.GetPrefType(AreaLevelSave.Key));
    }
}
