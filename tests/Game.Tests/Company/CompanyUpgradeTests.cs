/*
 * Checks the six company upgrade rows: prices, buying, saved levels, and the stats and bots they
 * give. Most cases build the rows with the helper, step once, then buy with money through Upgrade
 * or gain a level without it through the reward methods. Building a second set under the same host
 * stands for a restart, since the saved levels outlive the first set. The last case covers the
 * trigger zone that opens and closes an upgrade panel.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Storage;
using Engine.UI;

namespace Game.Tests.Company;

public class CompanyUpgradeTests
{
    /// <summary>
    /// Each list holds one price per level, looked up by the row's current level. Hiring costs ten
    /// times as much as the rest, so a label that reads the wrong list is noticed.
    /// </summary>
    private static readonly CompanyUpgradeScriptable Prices = CompanyUpgradeScriptable.FromJson("""
        {
          "hireCosts": [100, 200, 300, 400, 500, 600],
          "speedCosts": [10, 20, 30, 40, 50, 60],
          "capacityCosts": [10, 20, 30, 40, 50, 60],
          "yourCapacityCosts": [10, 20, 30, 40, 50, 60],
          "collectSpeedCosts": [10, 20, 30, 40, 50, 60],
          "workerSpeedCosts": [10, 20, 30, 40, 50, 60]
        }
        """);

    /// <summary>The upgrade rows with their labels and bars, the stats of a fresh view, and a bot manager to hire into.</summary>
    private static CompanyUpgrade Upgrades(BotManager? bots = null)
    {
        // The base stats are set while the object is inactive, before saved levels are applied on
        // top of them. Each call starts from the same base, which is what makes the restart cases
        // comparable.
        var go = new GameObject("CompanyUpgrade");
        go.SetActive(false);
        var upgrade = go.AddComponent<CompanyUpgrade>();
        upgrade.upgradeScriptable = Prices;
        upgrade.playerCapacity = 5;
        upgrade.playerCapacityIncreaseValue = 3;
        upgrade.playerPickupSpeed = 0.3f;
        upgrade.playerPickupSpeedIncreaseValue = 0.05f;
        upgrade.botCapacity = 3;
        upgrade.botCapacityIncreaseValue = 1;
        for (var i = 0; i < upgrade.upgrades.Length; i++)
        {
            var bar = new List<UIImage>();
            for (var s = 0; s < CompanyUpgrade.MaxLevel; s++)
                bar.Add(new GameObject("Segment").AddComponent<UIImage>());
            upgrade.upgrades[i] = new companyUpgrade
            {
                costText = new GameObject("Cost").AddComponent<UIText>(),
                progressImage = bar,
                grayScales = [new GameObject("Face").AddComponent<UIImage>()],
                icon = new GameObject("Icon").AddComponent<UIImage>(),
            };
        }
        go.SetActive(true);
        return upgrade;
    }

    private static string Cost(CompanyUpgrade u, int row) => u.upgrades[row].costText!.Text;

    [Fact]
    public void AFirstStartShowsEveryFirstPriceWithEmptyBarsAndSavesLevelZero()
    {
        using var t = new TestHost();
        var u = Upgrades();
        t.Step();
        Assert.Equal("$100", Cost(u, 0));
        Assert.Equal("$10", Cost(u, 5));
        Assert.All(u.upgrades, row => Assert.All(row.progressImage, s => Assert.Equal(0f, s.FillAmount)));
        Assert.Equal(1, Preferences.GetInt(CompanyUpgrade.UpgradesKey));
        // Keys count from 1 while rows count from 0, so row 3 is saved as "upgrade_4".
        for (var i = 1; i <= 6; i++)
            Assert.True(Preferences.HasKey("upgrade_" + i));
    }

    [Fact]
    public void ABuyNeedsThePriceTakesItAndGreysWhatIsLeftUnaffordable()
    {
        using var t = new TestHost();
        var u = Upgrades();
        t.Step();
        // The first price is 10: with 9 the buy is refused and the row goes grey, while exactly 10
        // is enough and leaves 0.
        PlayerData.intData["money", 0] = 9;
        u.Upgrade("YourCapacity");
        Assert.Equal(0, u.upgrades[3].level);
        Assert.True(u.upgrades[3].grayScales[0].Grayscale);

        PlayerData.intData["money", 0] = 10;
        u.Upgrade("YourCapacity");
        Assert.Equal(1, u.upgrades[3].level);
        Assert.Equal(0, PlayerData.intData["money", 0]);
        Assert.Equal(1, PlayerData.intData["upgrade_4", 0]);
        Assert.Equal("$20", Cost(u, 3));
        // The bar segment fills over time, so it is checked after half a second; the price and the
        // level change at once.
        t.Step(30);
        Assert.Equal(1f, u.upgrades[3].progressImage[0].FillAmount);
        Assert.Equal(0f, u.upgrades[3].progressImage[1].FillAmount);
    }

    [Fact]
    public void ARowAtItsLastLevelTakesNoMoreBuysOrVideos()
    {
        using var t = new TestHost();
        var u = Upgrades();
        t.Step();
        for (var i = 0; i < 6; i++)
            u.MG_Capa();
        Assert.Equal("MAX", Cost(u, 3));
        Assert.False(u.upgrades[3].icon!.Enabled);
        PlayerData.intData["money", 0] = 1000;
        u.Upgrade("YourCapacity");
        u.MG_Capa();
        Assert.Equal(6, u.upgrades[3].level);
        Assert.Equal(1000, PlayerData.intData["money", 0]);

        // The two label texts differ by path: "MAX" when the last level is reached in play, "Max"
        // when it is loaded at start. Both spellings are pinned here.
        var restarted = Upgrades();
        t.Step();
        Assert.Equal("Max", Cost(restarted, 3));
    }

    [Fact]
    public void AfterARestartTheUpgradesGiveWhatTheyGaveWhenBought()
    {
        using var t = new TestHost();
        var u = Upgrades();
        t.Step();
        u.MG_Capa();
        u.MG_Capa();
        u.MG_CollectSpeed();
        u.MG_CollectSpeed();
        u.HR_Capa();
        // Two capacity levels give 5 + 2 × 3 = 11, two pick-up levels shorten 0.3 by 2 × 0.05 to
        // 0.2, and one bot level gives 3 + 1 = 4.
        Assert.Equal(11, u.playerCapacity);
        Assert.Equal(0.2f, u.playerPickupSpeed, 4);
        Assert.Equal(4, u.botCapacity);

        var restarted = Upgrades();
        t.Step();
        Assert.Equal(11, restarted.playerCapacity);
        Assert.Equal(0.2f, restarted.playerPickupSpeed, 4);
        Assert.Equal(4, restarted.botCapacity);
    }

    [Fact]
    public void HiredHelpersComeBackAfterARestartBesideTheScenesOwn()
    {
        using var t = new TestHost();
        var f = new BotFixture(bots: 1);
        f.Upgrade.upgradeScriptable = Prices;
        f.StartManager();
        t.Step();
        f.Upgrade.HR_HireReward();
        f.Upgrade.HR_HireReward();
        Assert.Equal(3, f.Manager.bots.Count);

        // The second scene again brings one bot of its own, and the two saved hires are added to
        // it. Had the saved number included the scene's bot, the total would be 4.
        var g = new BotFixture(bots: 1);
        g.Upgrade.upgradeScriptable = Prices;
        g.StartManager();
        t.Step();
        Assert.Equal(3, g.Manager.bots.Count);
    }

    [Fact]
    public void PressingHireAtLevelZeroAdvancesTheTutorialEvenWithoutTheMoney()
    {
        using var t = new TestHost();
        var u = Upgrades();
        t.Step();
        var steps = 0;
        // The hook is replaced with a counter, so the case needs no tutorial object.
        MetaTutorialHook.Next = () => steps++;
        u.Upgrade("HelperHire");
        Assert.Equal(1, steps);
        Assert.Equal(0, u.upgrades[0].level);
        // An unknown row name must be ignored without an exception and without moving the tutorial
        // on.
        u.Upgrade("NoSuchRow");
        u.UpgradeAd("NoSuchRow");
        Assert.Equal(1, steps);
    }

    [Fact]
    public void StandingOnAPanelZoneOpensItOnceLeavingClosesItAndComingBackReopensIt()
    {
        using var t = new TestHost();
        var zone = new GameObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 2f, 3f);
        box.IsTrigger = true;
        var calls = new List<bool>();
        zone.AddComponent<UpgradeCaller>().call.AddListener(calls.Add);
        var player = new GameObject("CompanyPlayer") { Tag = "Player" };
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        player.AddComponent<SphereCollider>().Radius = 0.4f;
        // Kinematic, so the body stays where the test puts it and is not moved by gravity or
        // contacts.
        player.AddComponent<Rigidbody>().IsKinematic = true;

        player.Transform.Position = Vector3.Zero;
        // Thirty frames inside the zone must give a single true, which rules out a call repeated
        // for each frame of contact.
        t.Step(30);
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        t.Step(5);
        player.Transform.Position = Vector3.Zero;
        t.Step(5);
        Assert.Equal([true, false, true], calls);
    }
}
