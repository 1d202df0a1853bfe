/*
 * Builds the office from primitives: camera, light and floor first, then the printer, the work
 * desk, the walker, the locked desk and the interface. Order matters where one step feeds another:
 * the work desk must exist before the button that calls its Work, and the nav area and canvas
 * before the locked desk that takes both. The sheet, the bill and the new desk are built inactive
 * and handed to the components that use them.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The office prototype's scene: a printer stacking sheets, a work desk with papers that turns them
/// into bills, a locked desk bought with saved dollars, a decor shop, and a walker on the office floor.
/// </summary>
public static class OfficeSceneBuilder
{
    public const string Name = "Office";
    public const int DeskPrice = 1000;

    private static readonly Color Floor = Color.FromHex("#D9CBB4");
    private static readonly Color Wood = Color.FromHex("#B07A4F");
    private static readonly Color Paper = Color.FromHex("#FAFAF5");
    private static readonly Color Bill = Color.FromHex("#6FBF73");
    private static readonly Color Machine = Color.FromHex("#5B6B7A");

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Color.FromHex("#BFE6F5");
        camera.Transform.Position = new Vector3(0f, 11f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 1f));
        var light = new GameObject("Directional Light");
        light.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<DirectionalLight>().AmbientColor = Color.FromHex("#8FA8C8");

        // The slab's top lies exactly at y = 0 (centre -0.05, thickness 0.1). OfficeWalker
        // intersects the pointer's ray with that plane, so moving the floor up or down would shift
        // where the walker goes.
        Shapes.Part(null, "Floor", PrimitiveKind.Cube, new Vector3(0f, -0.05f, 1f), new Vector3(12f, 0.1f, 14f), Floor);
        var nav = new GameObject("NavSurface").AddComponent<NavArea>();
        // The rectangle is given in X and Z and shares the floor's centre. At 11 by 13 on a 12 by
        // 14 floor, it keeps the walker's path half a unit from the edges.
        nav.AddWalkableRectangle(new Vector2(0f, 1f), new Vector2(11f, 13f));

        BuildPrinter();
        var desk = BuildWorkDesk();
        BuildWalker();
        var canvas = UICanvas.Create("OfficeCanvas");
        BuildLockedDesk(canvas.Transform, nav);
        OfficeShopBuilder.Build(canvas.Transform);
        UIParts.Button("Work", canvas.Transform, "Work", Palette.Go, UIParts.Bottom, new Vector2(0f, 140f), new Vector2(420f, 150f), desk.Work);
        // A separate canvas at sort order 10 puts the fade above the shop and the buttons.
        var fade = UIParts.Cover("Fade", UICanvas.Create("FadeCanvas", sortOrder: 10).Transform, Palette.Overlay);
        fade.GameObject.AddComponent<NormalFade>();
    }

    private static void BuildPrinter()
    {
        var printer = Shapes.Part(null, "Printer", PrimitiveKind.Cube, new Vector3(-3.5f, 0.6f, 4f), Vector3.One, Machine);
        var stack = Shapes.Empty(printer.Transform, "Stack", Vector3.Zero);
        // Integer division makes two columns of five rows: slot 0 is at x 1.2, z -1 and slot 9 at
        // x 1.45, z 1, relative to the printer. The height of -0.55 from its centre at 0.6 is just
        // above the floor. The printer's scale of one keeps these offsets in world units.
        for (var i = 0; i < 10; i++)
            Shapes.Empty(stack.Transform, $"Slot{i}", new Vector3(1.2f + 0.25f * (i % 2), -0.55f, -1f + 0.5f * (i / 2)));
        Shapes.Empty(printer.Transform, "Sheets", Vector3.Zero);
        var sheet = Shapes.Part(null, "Sheet", PrimitiveKind.Cube, Vector3.Zero, new Vector3(0.6f, 0.03f, 0.8f), Paper);
        sheet.SetActive(false);
        var component = printer.AddComponent<Printer>();
        component.paper = sheet;
        component.PaperDeliveryTime = 1f;
    }

    private static workDesk BuildWorkDesk()
    {
        var office = Shapes.Empty(null, "WorkPlace", new Vector3(2.5f, 0f, 4f));
        Shapes.Part(office.Transform, "DeskTop", PrimitiveKind.Cube, new Vector3(0f, 0.8f, 0f), new Vector3(2.4f, 0.1f, 1.2f), Wood);
        // The desk object holds nothing but the papers; the top, bill slots and sign hang on the
        // surrounding WorkPlace. Its height of 0.85 is the upper face of the desk top.
        var desk = Shapes.Empty(office.Transform, "Desk", new Vector3(0f, 0.85f, 0f));
        // The step of 0.03 equals a paper's thickness, so the six lie face to face without gaps.
        for (var i = 0; i < 6; i++)
            Shapes.Part(desk.Transform, $"Paper{i}", PrimitiveKind.Cube, new Vector3(-0.6f, 0.03f * i, 0f), new Vector3(0.6f, 0.03f, 0.8f), Paper);
        var slots = Shapes.Empty(office.Transform, "DollarPlace", new Vector3(0.6f, 0f, 0f));
        // Four slots in a two by two grid, at x 0 or 0.3 and z -0.3 or 0.3, slightly above the
        // desk top.
        for (var i = 0; i < 4; i++)
            Shapes.Empty(slots.Transform, $"Slot{i}", new Vector3(0.3f * (i % 2), 0.9f, -0.3f + 0.6f * (i / 2)));
        // The sign the desk lights when its papers are done: the last child of its place.
        var done = Shapes.Part(office.Transform, "DoneSign", PrimitiveKind.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(0.3f), Palette.Go);
        // Only the renderer is off, so the sign's object stays active and keeps its place among
        // the children.
        done.GetComponent<MeshRenderer>()!.Enabled = false;
        // The bill has no parent, which leaves the sign as the last child of WorkPlace.
        var bill = Shapes.Part(null, "Bill", PrimitiveKind.Cube, Vector3.Zero, new Vector3(0.5f, 0.08f, 0.3f), Bill);
        bill.SetActive(false);
        var work = desk.AddComponent<workDesk>();
        work.DollarPlace = slots.Transform;
        work.Dollar = bill;
        return work;
    }

    private static void BuildWalker()
    {
        var player = Shapes.Part(null, "Player", PrimitiveKind.Capsule, new Vector3(0f, 1f, -3f), new Vector3(0.7f, 1f, 0.7f), Palette.Brand);
        player.Tag = "Player";
        player.AddComponent<CapsuleCollider>();
        // Kinematic, so the nav agent moves the walker and physics forces do not.
        player.AddComponent<Rigidbody>().IsKinematic = true;
        var agent = player.AddComponent<NavAgent>();
        agent.Speed = 4f;
        player.AddComponent<OfficeWalker>().agent = agent;
    }

    private static void BuildLockedDesk(Transform canvas, NavArea nav)
    {
        var zone = Shapes.Part(null, "LockedDesk", PrimitiveKind.Cube, new Vector3(2.5f, 0.02f, -1.5f), new Vector3(2.4f, 0.04f, 1.6f), Palette.Coin);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The size is multiplied by the zone's scale: 50 times 0.04 gives a trigger 2 units tall,
        // enough to reach the walker's body. A height of 1 would leave it as thin as the floor
        // plate.
        trigger.Size = new Vector3(1f, 50f, 1f);
        var unlock = zone.AddComponent<UnlockDesk>();
        unlock.deskPrice = DeskPrice;
        unlock.buildNavMesh = nav;

        var display = UIParts.Panel("DeskPrice", canvas, Palette.PanelDark, UIParts.Top, new Vector2(0f, -UIParts.SafeMargin), new Vector2(520f, 170f));
        unlock.unlockProgressObj = display.GameObject;
        unlock.dollarAmount = UIParts.Label("Amount", display.Transform, "", 64f, Color.White, UIParts.Top, new Vector2(0f, -10f), new Vector2(500f, 90f));
        var track = UIParts.Panel("Track", display.Transform, Palette.Track, UIParts.Bottom, new Vector2(0f, 25f), new Vector2(460f, 40f));
        var fill = UIParts.Fill("Fill", track.Transform).GameObject.AddComponent<UIImage>();
        fill.Color = Palette.Coin;
        // Filled makes FillAmount decide how much of the bar is drawn, so it starts empty at 0.
        fill.ImageType = ImageType.Filled;
        fill.FillAmount = 0f;
        unlock.progressBar = fill;

        var desk = Shapes.Empty(null, "NewDesk", Vector3.Zero);
        Shapes.Part(desk.Transform, "Top", PrimitiveKind.Cube, new Vector3(0f, -1.4f, 0f), new Vector3(1.2f, 0.1f, 2.4f), Wood);
        var obstacle = desk.AddComponent<NavObstacle>();
        // Matches the X and Z size of the desk's top; change both together, or walkers will be
        // routed around the wrong footprint.
        obstacle.Size = new Vector2(1.2f, 2.4f);
        desk.SetActive(false);
        unlock.newDesk = desk;
    }
}
