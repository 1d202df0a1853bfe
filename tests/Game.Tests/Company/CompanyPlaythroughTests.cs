/*
 * Plays the company view from end to end in the real play scene, using taps and walking in place
 * of direct calls. The stages build on one another: carried junk earns money, money unlocks the
 * yard, a hire at the helper panel adds a bot, and the bot makes a delivery before the player
 * returns to the city. A failure early on therefore stops the later stages from being reached.
 */
using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Input;
using Engine.Storage;
using Game.Tests.Fixtures;
using Vorlane;

namespace Game.Tests.Company;

public class CompanyPlaythroughTests
{
    /// <summary>
    /// The overlay's duration in seconds turned into frames, with two to spare. View changes below
    /// wait twice this long.
    /// </summary>
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 2;

    /// <summary>
    /// Layout positions are relative to the company's origin, while the walker needs world
    /// positions.
    /// </summary>
    private static Vector3 World(Vector3 local) => CompanyLayout.Origin + local;

    [Fact]
    public void APlayerEntersCarriesJunkEarnsPaysALockHiresABotAndTheBotDelivers()
    {
        // The preferences are written before the scene opens, because the button's visibility is
        // decided at level start.
        using var scene = new PlayScene();
        // The company button shows at level start from the fifth level on, once the view was opened.
        Preferences.SetInt(GManager.LevelKey, ABModule.DefaultThreshold);
        PrefsManager.SetBool(SkinSceneLoader.CompanyButtonKey, true);
        PlayScene.AddLevel();
        var gm = scene.Open();
        scene.Step(OverlayFrames);
        var host = scene.Host.Host;
        var loader = SkinSceneLoader.instance!;
        var entry = loader.companyA!.GameObject;
        Assert.True(entry.ActiveInHierarchy);

        host.Tap(CompanyWalker.CentreOf(entry));
        scene.Step(2 * OverlayFrames);
        var view = loader.companyEnable[0];
        Assert.True(view.ActiveInHierarchy);
        Assert.False(Player.instance!.GameObject.ActiveInHierarchy);
        Assert.Equal(GState.Start, gm.gState);
        var player = EngineObject.FindObjectOfType<CompanyPlayer>()!;
        Assert.Same(player.Transform, CameraFollow.instance!.target);
        // A first visit starts with the company's starting sum.
        Assert.Equal(CompanyManager.StartingSum, PlayerData.intData["money", 0]);
        Assert.Equal("300", CompanyManager.Instance!.money!.Text);

        var walker = new CompanyWalker(host, player);
        var carrier = player.GetComponent<PlayerManager>()!;
        var generator = view.Transform.Find("JunkGenerator1")!.GetComponent<CompanyGenerator>()!;
        // The last argument is a limit in frames: 900 allows fifteen seconds, and running out
        // makes the call return false and fails the assertion.
        Assert.True(host.StepUntil(() => generator.stackPos[0].ChildCount + generator.stackPos[1].ChildCount >= 4, 900));
        Assert.True(walker.WalkTo(World(CompanyLayout.Generator1 + CompanyLayout.WorkOffset)));
        Assert.True(host.StepUntil(() => carrier.junk.Count >= 3, 120));

        // Read before the walk, so that money earned while the junk is still being handed over
        // counts as a gain.
        var moneyBefore = PlayerData.intData["money", 0];
        Assert.True(walker.WalkTo(World(CompanyLayout.ToMoney + CompanyLayout.DropOffset)));
        Assert.True(host.StepUntil(() => carrier.junk.Count == 0, 300));
        Assert.True(host.StepUntil(() => PlayerData.intData["money", 0] > moneyBefore, 600));

        var yard = view.Transform.Find("CompanyYard")!.GetComponent<Area>()!;
        Assert.True(walker.WalkTo(yard.Transform.Position));
        Assert.True(host.StepUntil(() => yard.areaUnlocked, 200));
        Assert.True(view.Transform.Find("JunkGenerator2")!.GameObject.ActiveSelf);

        Assert.True(walker.WalkTo(World(CompanyLayout.HelperPanelZone)));
        scene.Step(2);
        var upgrade = CompanyUpgrade.Instance!;
        Assert.True(upgrade.helperUpgrade!.ActiveSelf);
        var hire = upgrade.helperUpgrade.Transform.Find("Row0/Buy")!.GameObject;
        host.Tap(CompanyWalker.CentreOf(hire));
        var bots = BotManager.Instance!;
        // Single also shows that the scene began without bots, so the one found is the one just
        // hired.
        var bot = Assert.Single(bots.bots);
        Assert.Equal(1, PlayerData.intData["upgrade_1", 0]);

        var drop = bots.drops[0];
        // The bot walks to the generator, fills up, walks to the converter and hands everything over.
        Assert.True(host.StepUntil(() => drop.priNum >= 1, 60 * 60));
        Assert.NotEqual(BotState.StateToDrop, bot.GetState());

        // The way back hangs under the second company object, not under the view that holds the
        // machines.
        host.Tap(CompanyWalker.CentreOf(loader.companyEnable[1].Transform.Find("BackToCity")!.GameObject));
        scene.Step(2 * OverlayFrames);
        Assert.False(view.ActiveInHierarchy);
        Assert.True(Player.instance.GameObject.ActiveInHierarchy);
        Assert.Equal(SkinSceneLoader.PlayerBack, Player.instance.Transform.Position);
    }
}
