using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Painting;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The work-truck spot of every level object, on its <see cref="LevelSpots.WorkTruck"/> spot: the
/// spot with its trigger zone, the four trucks (mower, washer, blower, scraper) with their tool parts,
/// wheels, seats and stack slots, the point it drives in from and its two arrival shots. The trucks
/// face +z; their roots sit under the spot and the spot parks the ones its level uses.
/// </summary>
public static class WorkTruckBuilder
{
    /// <summary>The spot's turn: the trucks line up towards the player's start and face the areas.</summary>
    public const float SpotYaw = -90f;

    /// <summary>
    /// The spot stands this much further out than its place, towards the fence, and its zone reaches
    /// from <see cref="ZoneBack"/> to <see cref="ZoneFront"/> in its own z: so the zone ends a step
    /// short of the upgrade pad's and the two offers never open together.
    /// </summary>
    public static readonly Vector3 SpotShift = new(1f, 0f, 0f);
    public const float ZoneBack = -2.2f;
    public const float ZoneFront = 1.8f;

    /// <summary>Seconds the spot stays away after a ride.</summary>
    public const float CooldownSeconds = 20f;

    /// <summary>The rider's speed factor, in place of the saved walking factor.</summary>
    public const float RideSpeed = 1.5f;

    /// <summary>Where the spot drives in from: this far beyond the fence, seen from its place.</summary>
    public static readonly Vector3 FromOffset = new(12f, 0f, 0f);

    /// <summary>The mower truck's saws and what they give the grass shader.</summary>
    public static readonly SawModel MowerSaw = new(3, 0.55f, SawModel.StandardRotateSpeed);
    public const float MowerRadius = 2.4f;
    public const float MowerValue = 1f;

    /// <summary>The washer truck's jet: spheres across the spray bar, this far ahead of the truck's centre.</summary>
    public const int JetSpheres = 3;
    public const float JetSpacing = 1f;
    public const float JetRadius = 0.75f;
    public const float JetAhead = 2.3f;

    /// <summary>The blower truck's suction reach, pull speed and swallow radius.</summary>
    public const float VacuumRadius = 3.2f;
    public const float VacuumPower = 7f;
    public const float VacuumSwallow = 0.8f;

    public const float WheelSpeed = 540f;
    public const int BagLoad = 60;

    /// <summary>The seat point: where the rider's body sits, above the truck's root on the ground.</summary>
    public static readonly Vector3 Seat = new(0f, 1.25f, -0.35f);

    public static readonly Color Tyre = Color.FromHex("#2F3A45");
    public static readonly Color Chassis = Color.FromHex("#46535F");
    public static readonly Color SeatColour = Color.FromHex("#3A3F47");

    private static readonly Vector3 BodySize = new(1.6f, 0.9f, 2.8f);

    /// <summary>Builds the spot of every level of <paramref name="levels"/>, all sharing <paramref name="hud"/>.</summary>
    public static void Build(LevelData levels, RideHud hud)
    {
        foreach (var level in LevelsBuilder.Distinct(levels))
            BuildFor(level, hud);
    }

    public static WorkCarManager BuildFor(GameLevel level, RideHud hud)
    {
        var anchor = level.Transform.Find(LevelSpots.Spots + "/" + LevelSpots.WorkTruck)
            ?? throw new InvalidOperationException($"{level.Name} has no spot {LevelSpots.WorkTruck} for its work trucks.");
        var go = Shapes.Empty(anchor, "WorkCarSpot", EconomyBuilder.OnPlaza + SpotShift, new Vector3(0f, SpotYaw, 0f));
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var used = Used(level);
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        var width = -WorkCarManager.SlotSpacing * (Math.Max(used, 1) - 1) + 4.4f;
        zone.Center = new Vector3(WorkCarManager.SlotSpacing * (Math.Max(used, 1) - 1) / 2f, 0.75f, (ZoneBack + ZoneFront) / 2f);
        zone.Size = new Vector3(width, 1.5f, ZoneFront - ZoneBack);

        var spot = go.AddComponent<WorkCarManager>();
        spot.speed = RideSpeed;
        spot.cdTime = CooldownSeconds;
        spot.from = Shapes.Empty(anchor.Parent, "WorkCarFrom", anchor.LocalPosition + FromOffset).Transform;
        spot.grassCar = MowerTruck(go.Transform);
        spot.waterCar = WasherTruck(go.Transform);
        spot.windCar = BlowerTruck(go.Transform);
        spot.scrapeCar = ScraperTruck(go.Transform);

        spot.checkUI = hud.Offer;
        spot.buyImage = hud.BuyImage;
        spot.canBuy = RideHudBuilder.CanBuy;
        spot.cantBuy = RideHudBuilder.CantBuy;
        spot.priecText = hud.Price;
        spot.timeDurationTxt = hud.Title;
        spot.timer = hud.Timer;
        spot.timerTxt = hud.TimerText;
        spot.rideTools = hud.ToolIcons;
        spot.carTimer = hud.Extension;
        spot.workCarCameraA = Shot(anchor.Parent!, "WorkCarCameraA", go.Transform, new Vector3(-6f, 9f, -9f));
        spot.workCarCameraB = Shot(anchor.Parent!, "WorkCarCameraB", go.Transform, new Vector3(-4f, 6.5f, -6.5f));
        return spot;
    }

    private static int Used(GameLevel level)
        => (level.useGrass ? 1 : 0) + (level.useWater ? 1 : 0) + (level.useWind ? 1 : 0) + (level.useScrape ? 1 : 0);

    private static VirtualCamera Shot(Transform parent, string name, Transform spot, Vector3 offset)
    {
        var shot = Shapes.Empty(parent, name, Vector3.Zero).AddComponent<VirtualCamera>();
        shot.Priority = 30;
        shot.Follow = spot;
        shot.LookAt = spot;
        shot.FollowOffset = offset;
        shot.Enabled = false;
        return shot;
    }

    private static WorkCar MowerTruck(Transform spot)
    {
        var car = Truck(spot, "MowerTruck", ToolType.Grass, "MOWER");
        var t = car.Transform;
        Shapes.Part(t, "Deck", PrimitiveKind.Cube, new Vector3(0f, 0.32f, 1.85f), new Vector3(3.3f, 0.18f, 1.3f), ToolModelsBuilder.SawRed);
        car.cutter = SawBuilder.Build(t, MowerSaw, new Vector3(0f, SawBuilder.BladeHeight, 1.85f));
        car.radius = MowerRadius;
        car.value = MowerValue;
        BedSlots(car, 3, 3);
        return car;
    }

    private static WorkCar WasherTruck(Transform spot)
    {
        var car = Truck(spot, "WasherTruck", ToolType.Water, "WASHER");
        var t = car.Transform;
        Shapes.Part(t, "Tank", PrimitiveKind.Cylinder, new Vector3(0f, 1.35f, -0.95f), new Vector3(0f, 0f, 90f), new Vector3(0.9f, 0.75f, 0.9f), ToolModelsBuilder.WasherYellow);
        Shapes.Part(t, "SprayBar", PrimitiveKind.Cylinder, new Vector3(0f, 0.45f, 1.7f), new Vector3(0f, 0f, 90f), new Vector3(0.14f, 1.5f, 0.14f), ToolModelsBuilder.Frame);
        car.water = WasherJet(t);
        return car;
    }

    private static WorkCar BlowerTruck(Transform spot)
    {
        var car = Truck(spot, "BlowerTruck", ToolType.Wind, "BLOWER");
        var t = car.Transform;
        Shapes.Part(t, "Tube", PrimitiveKind.Cylinder, new Vector3(0f, 0.6f, 1.7f), new Vector3(70f, 0f, 0f), new Vector3(0.45f, 0.6f, 0.45f), ToolModelsBuilder.BlowerOrange);
        Shapes.Part(t, "Mouth", PrimitiveKind.Cylinder, new Vector3(0f, 0.25f, 2.2f), new Vector3(0.9f, 0.1f, 0.9f), ToolModelsBuilder.Frame);
        car.vacuum = TruckVacuum(t);
        var bag = Shapes.Part(t, "Bag", PrimitiveKind.Sphere, new Vector3(0f, 1.55f, -0.9f), new Vector3(1.3f, 1f, 1.2f), ToolModelsBuilder.BagWhite);
        car.rend = bag.GetComponent<MeshRenderer>();
        car.trushMat = Shapes.Lit(SellTruckBuilder.TrashLoad);
        car.leafMat = Shapes.Lit(SellTruckBuilder.LeafLoad);
        car.topHead = Shapes.Part(t, "BagTop", PrimitiveKind.Cylinder, new Vector3(0f, 1.9f, -0.9f), new Vector3(0.7f, 0.08f, 0.7f), ToolModelsBuilder.BlowerOrange).Transform;
        car.dis = new Vector2(1.9f, 2.5f);
        car.maxNum = BagLoad;
        return car;
    }

    private static WorkCar ScraperTruck(Transform spot)
    {
        var car = Truck(spot, "ScraperTruck", ToolType.Scrape, "SCRAPER");
        var t = car.Transform;
        Shapes.Part(t, "Arms", PrimitiveKind.Cube, new Vector3(0f, 0.55f, 1.55f), new Vector3(1.2f, 0.12f, 0.9f), ToolModelsBuilder.Frame);
        Shapes.Part(t, "Plough", PrimitiveKind.Cube, new Vector3(0f, 0.3f, 2.05f), new Vector3(-20f, 0f, 0f), new Vector3(3f, 0.55f, 0.12f), ToolModelsBuilder.ScraperBlue);
        TruckBlade(t);
        BedSlots(car, 2, 2);
        return car;
    }

    /// <summary>The washer truck's jet: paint spheres along the spray bar that wash the ground, a spray, and the trigger that washes dirt pieces away.</summary>
    private static GameObject WasherJet(Transform car)
    {
        var jet = Shapes.Empty(car, "Water", new Vector3(0f, 0f, JetAhead));
        for (var i = 0; i < JetSpheres; i++)
        {
            var x = (i - (JetSpheres - 1) / 2f) * JetSpacing;
            var paint = Shapes.Empty(jet.Transform, $"Sphere{i}", new Vector3(x, 0f, 0f)).AddComponent<PaintSphere>();
            paint.Radius = JetRadius;
            paint.Color = WasherBuilder.Washed;
            paint.Channels = PaintChannels.Red;
            paint.Hardness = WasherBuilder.SphereHardness;
            paint.Strength = WasherBuilder.SphereStrength;
        }
        Shapes.Part(jet.Transform, "Spray", PrimitiveKind.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(JetSpacing * JetSpheres, 0.04f, 0.9f), WasherBuilder.Water.WithAlpha(0.6f));

        var trigger = jet.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(JetSpacing * JetSpheres + JetRadius, 1f, 2f * JetRadius);
        trigger.Center = new Vector3(0f, 0.3f, 0f);
        var body = jet.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        jet.AddComponent<ShowDust>();
        return jet;
    }

    /// <summary>The blower truck's suction: a wide mouth that feeds the trash bag like the player's blower.</summary>
    private static Vacuum TruckVacuum(Transform car)
    {
        var go = Shapes.Empty(car, "Vacuum", Vector3.Zero);
        var vacuum = go.AddComponent<Vacuum>();
        vacuum.isCar = true;
        vacuum.target = Shapes.Empty(go.Transform, "Inlet", new Vector3(0f, 0.2f, 2.3f)).Transform;
        vacuum.radius = VacuumRadius;
        vacuum.power = VacuumPower;
        vacuum.minRadius = VacuumSwallow;
        vacuum.interval = BlowerBuilder.Interval;
        var air = Shapes.Empty(go.Transform, "Suction", new Vector3(0f, 0.25f, 3.3f), new Vector3(0f, 180f, 0f)).AddComponent<ParticleSystem>();
        air.Main.PlayOnAwake = false;
        air.Main.StartLifetime = 0.4f;
        air.Main.StartSpeed = 2.5f;
        air.Main.StartSize = new MinMax(0.06f, 0.12f);
        air.Main.StartColor = new MinMaxColor(BlowerBuilder.Air, Color.White);
        air.Main.MaxParticles = 60;
        air.Main.SimulationSpace = ParticleSimulationSpace.Local;
        air.Emission.RateOverTime = 60f;
        air.Shape.Type = ParticleShapeType.Cone;
        air.Shape.Radius = 1.1f;
        air.Shape.Angle = -28f;
        air.GameObject.AddComponent<ParticleRenderer>().RenderMode = ParticleRenderMode.Billboard;
        vacuum.part = air;
        return vacuum;
    }

    /// <summary>The scraper truck's blade: it breaks the ice it touches, always down while the truck is ridden.</summary>
    private static void TruckBlade(Transform car)
    {
        ScrapeLayers.Define();
        var go = Shapes.Empty(car, "Blade", new Vector3(0f, 0.15f, 2.1f));
        go.Tag = Scraper.ScraperTag;
        go.Layer = ScrapeLayers.Blade;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(3f, ScraperBuilder.ColliderHeight, ScraperBuilder.ColliderDepth);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var blade = go.AddComponent<Scraper>();
        blade.isCar = true;
        blade.force = ScraperBuilder.Force;
        blade.rotateMult = ScraperBuilder.RotateMult;
        blade.step = ScraperBuilder.Step;
    }

    /// <summary>A truck root under <paramref name="spot"/> holding the truck: chassis, cab, seat, wheels, name label and collider.</summary>
    private static WorkCar Truck(Transform spot, string name, ToolType tool, string label)
    {
        var root = Shapes.Empty(spot, name, Vector3.Zero);
        var go = Shapes.Empty(root.Transform, "Car", Vector3.Zero);
        var t = go.Transform;
        var colour = ToolLook.Colour(tool);
        Shapes.Part(t, "Chassis", PrimitiveKind.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(BodySize.X, 0.3f, BodySize.Z), Chassis);
        Shapes.Part(t, "Hood", PrimitiveKind.Cube, new Vector3(0f, 0.9f, 0.85f), new Vector3(1.45f, 0.5f, 1f), colour);
        Shapes.Part(t, "Seat", PrimitiveKind.Cube, new Vector3(0f, 0.85f, -0.45f), new Vector3(0.7f, 0.35f, 0.6f), SeatColour);
        Shapes.Part(t, "Back", PrimitiveKind.Cube, new Vector3(0f, 1.2f, -0.78f), new Vector3(0.7f, 0.6f, 0.12f), SeatColour);
        Shapes.Part(t, "SteeringWheel", PrimitiveKind.Cylinder, new Vector3(0f, 1.25f, 0.3f), new Vector3(55f, 0f, 0f), new Vector3(0.4f, 0.03f, 0.4f), Tyre);

        var car = go.AddComponent<WorkCar>();
        car.toolType = tool;
        car.pos = Shapes.Empty(t, "Seat", Seat).Transform;
        car.pointer = Shapes.Empty(t, "Pointer", new Vector3(0f, 0f, 0.3f)).Transform;
        car.wheelSpeed = WheelSpeed;
        car.wheel =
        [
            Wheel(t, new Vector3(-0.85f, 0.4f, 0.95f)), Wheel(t, new Vector3(0.85f, 0.4f, 0.95f)),
            Wheel(t, new Vector3(-0.85f, 0.4f, -0.95f)), Wheel(t, new Vector3(0.85f, 0.4f, -0.95f)),
        ];
        car.stacks = Shapes.Empty(t, "Slots", new Vector3(0f, 0.7f, -0.95f)).Transform;

        var text = Shapes.Empty(t, "CarName", new Vector3(0f, 2.6f, 0f)).AddComponent<WorldText>();
        text.Text = label;
        text.Size = 0.5f;
        text.Color = colour;
        text.FaceCamera = true;
        car.carName = text.GameObject;

        var solid = go.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, BodySize.Y / 2f + 0.2f, 0f);
        solid.Size = BodySize;
        car.triggerCollider = solid;
        return car;
    }

    /// <summary>A wheel turning about its pivot's z axis, which lies across the truck.</summary>
    private static Transform Wheel(Transform car, Vector3 at)
    {
        var pivot = Shapes.Empty(car, "WheelPivot", at, new Vector3(0f, 90f, 0f));
        var tyre = Shapes.Part(pivot.Transform, "Tyre", PrimitiveKind.Cylinder, Vector3.Zero, new Vector3(90f, 0f, 0f), new Vector3(0.8f, 0.12f, 0.8f), Tyre);
        Shapes.Part(tyre.Transform, "Hub", PrimitiveKind.Cube, Vector3.Zero, new Vector3(0.5f, 1.1f, 0.12f), Chassis);
        return pivot.Transform;
    }

    /// <summary>Stack slots on the truck's back, <paramref name="across"/> by <paramref name="deep"/>.</summary>
    private static void BedSlots(WorkCar car, int across, int deep)
    {
        const float spacing = 0.22f;
        for (var z = 0; z < deep; z++)
        {
            for (var x = 0; x < across; x++)
                Shapes.Empty(car.stacks, "Slot", new Vector3((x - (across - 1) / 2f) * spacing, 0f, -z * spacing));
        }
    }
}
