using Engine;
using Engine.UI;

/// <summary>
/// The play scene: the level state holder with its designer values, the scene's managers, the pools,
/// the world, the HUD and end screens, and the scene-switch overlay.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>The bar value every used bar must reach before the next button shows.</summary>
    public const float CompleteNextButton = 0.8f;

    public const float ShakeForce = 0.25f;

    public static void Build(Scene scene)
    {
        var gm = new GameObject("GManager").AddComponent<GManager>();
        // After the holder: a scene is torn down in build order, so the holder still finds the ad
        // service it attached when it detaches it.
        new GameObject("AdManager").AddComponent<AdManager>();
        var interstitials = new GameObject("InterstitialManager").AddComponent<InterstitialManager>();
        var boosts = new GameObject("MultiplierManager").AddComponent<MultiplierManager>();

        gm.data = StoreData.Shared;
        gm.completeNextButton = CompleteNextButton;
        gm.gameDatas.shakeForce = ShakeForce;
        PoolsBuilder.Build(gm);
        var camera = WorldBuilder.Build(gm);

        var canvas = UICanvas.Create("Canvas");
        var player = PlayerBuilder.Build(gm, canvas.Transform, camera, WorldBuilder.PlayerStart, out var rig);
        player.stacks = GrassStackBuilder.Build(rig.Back);
        HudBuilder.Build(canvas.Transform, gm, LevelEnd);
        MoveHintBuilder.Build(player, gm);
        PanelBuilder.Build(canvas.Transform, gm, LevelEnd);
        var upgrades = UpgradePanelBuilder.Build(canvas.Transform, gm);
        InterstitialTimerBuilder.Build(canvas.Transform, interstitials);
        EndPanelsBuilder.Build(gm);
        // The levels need the HUD (tool-change panel, gem flyer); each level object carries its own selling road.
        var levels = LevelsBuilder.Build(gm);
        EconomyBuilder.Build(gm, levels, player.Transform, player.stacks, upgrades);
        ToolSignsBuilder.Build(levels);
        GrassSceneBuilder.Build(gm, levels, player);
        WaterSceneBuilder.Build(gm, levels);
        var bag = WindSceneBuilder.Build(gm, levels, rig.Back);
        var scrap = ScrapeSceneBuilder.Build(gm, levels, rig.Back);
        BoxBuilder.Build(levels);
        WorkTruckBuilder.Build(levels, RideHudBuilder.Build(canvas.Transform, gm.uIItems.gameUI!.Transform));
        MissionsBuilder.Build(gm, levels, canvas.Transform);
        TutorialBuilder.Build(gm, levels, player);
        BoostsBuilder.Build(boosts, canvas.Transform, PanelBuilder.UnderEndPanels(gm, canvas.Transform, "BoostBanners"), player, bag, scrap);
        MinecartBuilder.Build(levels, canvas.Transform);
        var company = CompanyViewBuilder.Build(player, canvas.Transform);
        var skins = SkinLooks.Build(rig.Body);
        var skinsView = SkinViewBuilder.Build(company.Loader, canvas.Transform, skins);
        company.Module.skinColumn1 = skinsView.Column1;
        company.Module.skinColumn2 = skinsView.Column2;
        company.Module.phases1 = skinsView.DefaultPhase;
        company.Module.phases2 = skinsView.AbPhase;
        SkinViewBuilder.EntryButton(gm.uIItems.startUI!.Transform, company.Loader);
        SkinCollectionBuilder.Build(gm, skins, company.Loader);

        // The developer's tuning panel lies over everything, hidden until its key.
        TuningPanelBuilder.Build(UICanvas.Create("TuningCanvas", sortOrder: 20).Transform, gm.data);
        // Outlines apply their colour and width from this one tick.
        new GameObject("OutlineUpdater").AddComponent<OutlineUpdater>();
        OverlayBuilder.Build();
    }

    /// <summary>The level-end control: the money pile's end collection, which ends in the win.</summary>
    private static void LevelEnd()
    {
        if (MoneyStack.instance.Alive())
            MoneyStack.instance.GameOver();
    }
}
