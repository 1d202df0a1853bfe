/*
 * Assembles the company yard under one root that starts switched off, and joins it to the running
 * level. Build goes in order of need: floor and managers, the player, the screen, the machines
 * with their locks, the upgrade zones, the bot template, and then the SkinSceneLoader whose events
 * go with the swap. The loader holds a list of objects for each side, while its onCompany and
 * onMainCompany listeners move the camera and stop or resume the drawing of the level's particles.
 * The two particle listeners share one list of renderers.
 */
using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Navigation;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The company view of the play scene: a yard beside the level area with generators, converters,
/// the vending machine, area locks, helper bots and the upgrade zones, its own screen, and the view
/// switcher that swaps it in for the level behind the transition overlay. The entry button sits on
/// the start screen.
/// </summary>
public static class CompanyViewBuilder
{
    /// <summary>The company button's backdrop on the level's screen; the button is its first child.</summary>
    public const string EntryName = "CompanyEntry";

    public static readonly Color FloorColour = Color.FromHex("#D8CFC0");
    public static readonly Color BeltColour = Color.FromHex("#4A5563");
    public static readonly Color ZoneColour = Color.FromHex("#8A6CF0AA");

    /// <summary>What the view's builder made, for the switcher and for tests.</summary>
    public sealed record View(GameObject Root, CompanyPlayer Player, CompanyManager Manager, BotManager Bots, CompanyUpgrade Upgrade,
        CompanyHudBuilder.Screen Screen, SkinSceneLoader Loader, UIButton EntryButton, ABModule Module);

    public static View Build(Player levelPlayer, Transform levelCanvas)
    {
        var root = Shapes.Empty(null, "CompanyView", CompanyLayout.Origin);
        // Switched off before any child is added, so the whole yard is put together hidden; the
        // loader's companyEnable list holds this root.
        root.SetActive(false);
        var view = root.Transform;

        BuildFloor(view);
        CompanyItemsBuilder.Build(view);
        var managers = Shapes.Empty(view, "CompanyManagers", Vector3.Zero);
        var manager = managers.AddComponent<CompanyManager>();
        var machineManager = managers.AddComponent<MachineManager>();
        var bots = managers.AddComponent<BotManager>();
        var upgrade = managers.AddComponent<CompanyUpgrade>();
        managers.AddComponent<HRManager>();
        managers.AddComponent<HumanResource>();
        managers.AddComponent<_0._1._6.VendingMachine>();
        Icons(machineManager);

        var start = Shapes.Empty(view, "CompanyStart", CompanyLayout.PlayerStart);
        var player = CompanyCarriersBuilder.Player(view, start.Transform);
        Stats(upgrade, player);

        // The loader does not exist yet, so the way back looks it up at the moment it is called;
        // with no instance it does nothing.
        var screen = CompanyHudBuilder.Build(manager, upgrade, () => SkinSceneLoader.instance?.LoadMainFromCompany());
        screen.Canvas.SetActive(false);
        BuildYard(view, screen.Labels, bots, machineManager);
        BuildZones(view, upgrade);

        // The bot template sits under a parent that is switched off, so it stays out of play
        // whatever its own active state.
        var shelf = Shapes.Empty(view, "CompanyTemplates", Vector3.Zero);
        shelf.SetActive(false);
        bots.bot = CompanyCarriersBuilder.BotTemplate(shelf.Transform);
        bots.botParent = Shapes.Empty(view, "Bots", CompanyLayout.BotHome).Transform;

        // Made outside the view's root and put in neither of the lists below, so switching off
        // either side leaves the loader itself running.
        var loader = new GameObject("SkinSceneLoader").AddComponent<SkinSceneLoader>();
        // BuildZones must have run before this, since the helper zone is found here by its name.
        CompanyTutorialBuilder.Build(view, screen.Canvas.Transform, player, view.Find("HelperUpgradeZone")!, loader);
        loader.companyDisable = [levelPlayer.GameObject, levelCanvas.GameObject];
        loader.companyEnable = [root, screen.Canvas];
        // Both particle listeners capture this list: the one for the way in fills it, the one for
        // the way back reads and empties it.
        var hidden = new List<ParticleRenderer>();
        loader.onCompany.AddListener(() => HideLevelParticles(root, hidden));
        loader.onCompany.AddListener(() => Follow(player.Transform, CompanyLayout.CameraOffset));
        loader.onCompany.AddListener(manager.CheckTutorial);
        loader.onCompany.AddListener(manager.BackLVL7);
        loader.onMainCompany.AddListener(() => ShowLevelParticles(hidden));
        loader.onMainCompany.AddListener(() => Follow(levelPlayer.Transform, PlayerCamera.Offset));
        var entry = EntryButton(levelCanvas, loader, out var backdrop);
        loader.companyA = entry.Transform;
        CompanyIntroBuilder.Build(manager, view, screen.Canvas.Transform, entry);
        // The module is read right after the intro builder has run and must be set by then, or
        // this line throws. It gets the backdrop, while the loader got the button itself.
        manager.module!.companyA = backdrop;
        return new View(root, player, manager, bots, upgrade, screen, loader, entry, manager.module);
    }

    /// <summary>The play camera follows whoever is being played: the level's player, or the company's from further back to take in the yard.</summary>
    private static void Follow(Transform target, Vector3 offset)
    {
        // Without a camera follower there is nothing to steer, and the call does nothing.
        if (CameraFollow.instance is not { } follow)
            return;
        follow.target = target;
        follow.offset = offset;
    }

    // The level's particle systems go on living behind the company view (switching them off would
    // clear a half-mown field); only their drawing stops, since nothing culls a whole field.
    private static void HideLevelParticles(GameObject view, List<ParticleRenderer> hidden)
    {
        foreach (var renderer in EngineObject.FindObjectsOfType<ParticleRenderer>())
        {
            // A renderer that is already off is not recorded, so the way back will not switch it
            // on by mistake. For the same reason a second call in a row adds no duplicates. The
            // company's own renderers are passed over and keep drawing.
            if (!renderer.Enabled || renderer.Transform.IsChildOf(view.Transform))
                continue;
            renderer.Enabled = false;
            hidden.Add(renderer);
        }
    }

    private static void ShowLevelParticles(List<ParticleRenderer> hidden)
    {
        foreach (var renderer in hidden)
        {
            // A renderer may have been destroyed while the company was on screen; such an entry is
            // skipped.
            if (renderer.IsAlive)
                renderer.Enabled = true;
        }
        // Without this, a later way back would also switch on renderers from an earlier visit that
        // had been turned off for another reason since.
        hidden.Clear();
    }

    /// <summary>
    /// The company button on the level's screen, under the money counter, on a glowing backdrop that
    /// fades in when the button is first presented; hidden until the A/B steering shows it.
    /// </summary>
    private static UIButton EntryButton(Transform levelCanvas, SkinSceneLoader loader, out UIImage backdrop)
    {
        // The button is 300 by 120, centred on a backdrop of 320 by 140, so 10 stick out on each
        // side. Taking 10 off the margin puts the button's own left edge at SafeMargin.
        backdrop = UIParts.Panel(EntryName, levelCanvas, Palette.Coin, UIParts.TopLeft, new Vector2(UIParts.SafeMargin - 10f, -170f), new Vector2(320f, 140f));
        backdrop.RaycastTarget = false;
        // This hides the button as well, since it is a child of the backdrop.
        backdrop.GameObject.SetActive(false);
        return UIParts.Button("CompanyButton", backdrop.Transform, "Company", Palette.Brand, UIParts.Centre, Vector2.Zero,
            new Vector2(300f, 120f), () => loader.LoadCompany(false));
    }

    /// <summary>
    /// Sets the base figures first and then the steps. botPickupSpeed has a base of 0.3 but no
    /// step, as the upgrade rows offer no pick-up speed for helpers. The helpers' base speed is
    /// read from the carriers builder, so a change there carries over to here.
    /// </summary>
    private static void Stats(CompanyUpgrade upgrade, CompanyPlayer player)
    {
        upgrade.player = player;
        upgrade.upgradeScriptable = CompanyUpgradeScriptable.Shared;
        upgrade.botSpeed = CompanyCarriersBuilder.BotSpeed;
        upgrade.botPickupSpeed = 0.3f;
        upgrade.botCapacity = 3;
        upgrade.playerSpeed = 6f;
        upgrade.playerPickupSpeed = 0.3f;
        upgrade.playerCapacity = 5;
        upgrade.playerSpeedIncreaseValue = 0.6f;
        upgrade.botSpeedIncreaseValue = 0.5f;
        upgrade.botCapacityIncreaseValue = 1;
        upgrade.playerCapacityIncreaseValue = 2;
        upgrade.playerPickupSpeedIncreaseValue = 0.035f;
    }

    private static void Icons(MachineManager icons)
    {
        icons.moneyIcon = "coin";
        icons.copperIcon = "gem";
        icons.silverIcon = "circle";
        icons.goldIcon = "star";
        icons.adAv = "ad";
        icons.adNan = "lock";
        icons.spd = 1.5f;
    }

    private static void BuildFloor(Transform view)
    {
        var size = CompanyLayout.FloorSize;
        var centre = CompanyLayout.FloorCentre;
        // Centred at -0.05 with a height of 0.1, so the floor's top lies at y = 0, the level on
        // which the marks, pads and trigger boxes are placed.
        Shapes.Part(view, "Floor", PrimitiveKind.Cube, new Vector3(centre.X, -0.05f, centre.Y), new Vector3(size.X, 0.1f, size.Y), FloorColour);
        var nav = Shapes.Empty(view, "CompanyNavArea", Vector3.Zero).AddComponent<NavArea>();
        nav.CellSize = 0.5f;
        var origin = CompanyLayout.Origin;
        // The floor is placed relative to the view, but the walkable rectangle is given in world
        // coordinates, so the origin's X and Z are added. Taking 1 off both sizes leaves a rim of
        // half a unit on each side that walkers keep clear of.
        nav.AddWalkableRectangle(new Vector2(origin.X + centre.X, origin.Z + centre.Y), size - new Vector2(1f));
    }

    private static void BuildYard(Transform view, Transform labels, BotManager bots, MachineManager machineManager)
    {
        CompanyMachinesBuilder.Generator(view, "JunkGenerator1", CompanyLayout.Generator1);
        var generator2 = CompanyMachinesBuilder.Generator(view, "JunkGenerator2", CompanyLayout.Generator2);
        var generator3 = CompanyMachinesBuilder.Generator(view, "JunkGenerator3", CompanyLayout.Generator3);
        CompanyMachinesBuilder.ToMoney(view, CompanyLayout.ToMoney);
        var toCopper = CompanyMachinesBuilder.ToCopper(view, CompanyLayout.ToCopper);
        var vending = CompanyMachinesBuilder.Vending(view, CompanyLayout.Vending);

        var work1 = Point<Work>(view, "Work1", CompanyLayout.Generator1 + CompanyLayout.WorkOffset);
        var work2 = Point<Work>(view, "Work2", CompanyLayout.Generator2 + CompanyLayout.WorkOffset);
        var work3 = Point<Work>(view, "Work3", CompanyLayout.Generator3 + CompanyLayout.WorkOffset);
        // These points start out taken because their generators are still behind locks, so no
        // helper should be sent there; drop2 below is held back in the same way until the copper
        // converter opens.
        work2.occupied = true;
        work3.occupied = true;
        var drop1 = Point<Drop>(view, "Drop1", CompanyLayout.ToMoney + CompanyLayout.DropOffset);
        var drop2 = Point<Drop>(view, "Drop2", CompanyLayout.ToCopper + CompanyLayout.DropOffset);
        drop2.occupied = true;
        // The order counts: the lock plans below call EnableWork(1), EnableWork(2) and
        // EnableDrop(1) with positions in these two arrays. Moving an entry would free the wrong
        // point.
        bots.jobs = [work1, work2, work3];
        bots.drops = [drop1, drop2];

        machineManager.mat = Belt(view, "BeltToMoney", new Vector3(0f, 0.02f, 2f), new Vector3(10f, 0.04f, 1.2f));
        machineManager.mat2 = Belt(view, "BeltToWorkshop", new Vector3(-8f, 0.02f, 12f), new Vector3(1.2f, 0.04f, 4f));

        // The machines have to exist before this, because each plan carries the objects its lock
        // opens, next to the kind of payment, the price and an action for when it is paid.
        var yard = CompanyAreasBuilder.Build(view, labels, "CompanyYard", CompanyLayout.Generator2,
            new CompanyAreasBuilder.LockPlan(LockType.Money, 200, [generator2.GameObject], () => bots.EnableWork(1)));
        var copper = CompanyAreasBuilder.Build(view, labels, "CompanyCopper", CompanyLayout.ToCopper,
            new CompanyAreasBuilder.LockPlan(LockType.Money, 300, [toCopper.GameObject], () => bots.EnableDrop(1)));
        // Two locks guard this corner. The 250 in money opens no object by itself; the 40 in
        // copper carries generator 3 and frees its work point. The copper converter is itself
        // behind the 300 lock above.
        var workshop = CompanyAreasBuilder.Build(view, labels, "CompanyWorkshop", CompanyLayout.Generator3,
            new CompanyAreasBuilder.LockPlan(LockType.Money, 250, []),
            new CompanyAreasBuilder.LockPlan(LockType.Copper, 40, [generator3.GameObject], () => bots.EnableWork(2)));
        var sign = VendingSign(view);
        // The sign is not among the objects this lock opens, so it stands there before payment;
        // paying only passes it the number 1.
        var vendingArea = CompanyAreasBuilder.Build(view, labels, "CompanyVending", CompanyLayout.Vending,
            new CompanyAreasBuilder.LockPlan(LockType.Ad, 1, [vending.GameObject], () => sign.SetInt(1), CompanyAreasBuilder.VendingPlacement));
        machineManager.areas = [yard, copper, workshop, vendingArea];
    }

    /// <summary>The sign over the vending corner: "Soon" until its lock is paid, then "Open" from the next visit on.</summary>
    private static AreaLevelSave VendingSign(Transform view)
    {
        Shapes.Part(view, "VendingSign", PrimitiveKind.Cylinder, CompanyLayout.Vending + new Vector3(-2.6f, 0.65f, 1.6f),
            Vector3.Zero, new Vector3(0.12f, 0.65f, 0.12f), Shapes.Lit(CompanyMachinesBuilder.Trim));
        // The two boards share one spot, "Soon" as child 0 and "Open" as child 1, and 1 is the
        // number the paid lock hands to SetInt. Keep their order.
        var boards = Shapes.Empty(view, "VendingBoards", CompanyLayout.Vending + new Vector3(-2.6f, 1.6f, 1.6f));
        Shapes.Part(boards.Transform, "Soon", PrimitiveKind.Cube, Vector3.Zero, new Vector3(1.2f, 0.6f, 0.1f), Palette.Retry);
        Shapes.Part(boards.Transform, "Open", PrimitiveKind.Cube, Vector3.Zero, new Vector3(1.2f, 0.6f, 0.1f), Palette.Go);
        return boards.AddComponent<AreaLevelSave>();
    }

    /// <summary>
    /// Makes a trigger box with a flat mark on the floor and adds T last, once the collider is
    /// there. The box is 2 high and centred at 1, so it reaches from the floor up to y = 2.
    /// </summary>
    private static T Point<T>(Transform view, string name, Vector3 at) where T : Behaviour, new()
    {
        var go = Shapes.Empty(view, name, at);
        var zone = go.AddComponent<BoxCollider>();
        zone.Size = new Vector3(1.6f, 2f, 1.6f);
        zone.Center = new Vector3(0f, 1f, 0f);
        zone.IsTrigger = true;
        Shapes.Part(go.Transform, "Mark", PrimitiveKind.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.2f, 0.02f, 1.2f), Color.FromHex("#F2994A66"));
        return go.AddComponent<T>();
    }

    private static Material Belt(Transform view, string name, Vector3 at, Vector3 size)
    {
        // Made here and passed in, because the caller needs the very material the belt is drawn
        // with: the machine manager keeps it as mat or mat2.
        var material = Shapes.Lit(BeltColour);
        Shapes.Part(view, name, PrimitiveKind.Cube, at, Vector3.Zero, size, material);
        return material;
    }

    private static void BuildZones(Transform view, CompanyUpgrade upgrade)
    {
        Zone(view, "HelperUpgradeZone", CompanyLayout.HelperPanelZone, upgrade.DoHR);
        Zone(view, "ManagerUpgradeZone", CompanyLayout.PlayerPanelZone, upgrade.DoManager);
    }

    /// <summary>
    /// The trigger covers the same 3 by 3 square as the visible pad, from the floor up to y = 2, so
    /// the two must be resized together.
    /// </summary>
    private static void Zone(Transform view, string name, Vector3 at, Action<bool> open)
    {
        var go = Shapes.Empty(view, name, at);
        var zone = go.AddComponent<BoxCollider>();
        zone.Size = new Vector3(3f, 2f, 3f);
        zone.Center = new Vector3(0f, 1f, 0f);
        zone.IsTrigger = true;
        Shapes.Part(go.Transform, "Pad", PrimitiveKind.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(3f, 0.06f, 3f), ZoneColour);
        go.AddComponent<UpgradeCaller>().call.AddListener(open);
    }
}
