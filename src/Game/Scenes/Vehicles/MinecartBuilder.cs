using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Splines;
using Engine.UI;

/// <summary>
/// The minecart of the play scene: each level's track (a curve through the track spot's points, from
/// the far end of the areas back to the sell truck), and one cart with its unloading zone, load heap,
/// ground piece and unlock offer, placed on the level's track as the level starts.
/// </summary>
public static class MinecartBuilder
{
    public const float Speed = 3f;
    public const float Wait = 0.6f;
    public const int MaxSell = 10;
    public const int SellNum = 2;
    public const int MaxMoney = 30;
    public const float LerpSpeed = 4f;

    /// <summary>The heap is a dome whose top hides just under the tub's rim when empty and bulges well over it when full.</summary>
    public static readonly Vector2 HeapHeights = new(0.52f, 0.95f);

    /// <summary>The track lies this far over the ground, so the two never fight over the same depth.</summary>
    public const float RailLift = 0.03f;

    /// <summary>Wheels and rails stand this far either side of the middle.</summary>
    public const float Gauge = 0.6f;

    private static readonly Vector2 OfferSize = new(700f, 420f);
    private static readonly Color Iron = Color.FromHex("#5A6470");
    private static readonly Color IronDull = Color.FromHex("#8C939B");
    private static readonly Color Sleeper = Color.FromHex("#7A5A3A");
    private static readonly Color Ballast = Color.FromHex("#A49A8A");
    private static readonly Color Steel = Color.FromHex("#3F454C");
    private static readonly Color Hollow = Color.FromHex("#2E3338");
    private const float TrackWidth = 1.6f;
    private const float SleepersPerUnit = 2f;
    private const int TrackPixels = 32;

    public static Minecart Build(LevelData levels, Transform canvas)
    {
        foreach (var level in LevelsBuilder.Distinct(levels))
            Track(level);
        var rails = new GameObject("MinecartRails");
        rails.AddComponent<MeshRenderer>().SharedMaterial = TrackMaterial();
        var ribbon = rails.AddComponent<SplineRibbon>();
        ribbon.Width = TrackWidth;
        ribbon.TextureTiling = SleepersPerUnit;

        var go = new GameObject("Minecart");
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0f, 0.75f, 0f);
        zone.Size = new Vector3(3.2f, 1.5f, 2.6f);

        var cart = go.AddComponent<Minecart>();
        cart.isActive = true;
        cart.speed = Speed;
        cart.wait = Wait;
        cart.maxSell = MaxSell;
        cart.sellNum = SellNum;
        cart.maxMoney = MaxMoney;
        cart.lerpSpeed = LerpSpeed;
        cart.pos = HeapHeights;
        cart.follow = go.AddComponent<SplineFollower>();
        cart.render = ribbon;
        cart.activeMaterial = [Shapes.Lit(Iron)];
        cart.deactiveMaterial = [Shapes.Lit(IronDull)];
        cart.cart = Shapes.Part(go.Transform, "Tub", PrimitiveKind.Cube, new Vector3(0f, 0.55f, 0f), Vector3.Zero, new Vector3(1.1f, 0.5f, 1.5f), cart.activeMaterial[0]).GetComponent<MeshRenderer>();
        // The dark inside of the open tub, seen from above; the heap rises through it.
        Shapes.Part(go.Transform, "Inside", PrimitiveKind.Cube, new Vector3(0f, 0.81f, 0f), Vector3.Zero, new Vector3(0.9f, 0.02f, 1.3f), Hollow);
        foreach (var (x, z) in new[] { (-Gauge, -0.5f), (Gauge, -0.5f), (-Gauge, 0.5f), (Gauge, 0.5f) })
            Shapes.Part(go.Transform, "Wheel", PrimitiveKind.Cylinder, new Vector3(x, 0.2f, z), new Vector3(0f, 0f, 90f), new Vector3(0.4f, 0.08f, 0.4f), Steel);

        cart.grassMat = Shapes.Lit(SellTruckBuilder.GrassLoad);
        cart.trushMat = Shapes.Lit(SellTruckBuilder.TrashLoad);
        cart.leafMat = Shapes.Lit(SellTruckBuilder.LeafLoad);
        cart.iceMat = Shapes.Lit(SellTruckBuilder.IceLoad);
        cart.topHead = Shapes.Part(go.Transform, "Heap", PrimitiveKind.Sphere, new Vector3(0f, HeapHeights.X, 0f), Vector3.Zero, new Vector3(0.9f, 0.5f, 1.3f), cart.grassMat).GetComponent<MeshRenderer>();
        cart.centerTarget = Shapes.Empty(go.Transform, "Center", new Vector3(0f, 1f, 0f)).Transform;
        cart.balloonTarget = Shapes.Empty(go.Transform, "Balloon", new Vector3(0f, 2f, 0f)).Transform;

        // Named "none" so the grass fields let the blades under the track be.
        var ground = Shapes.Empty(go.Transform, GrassManager.NoCutName, Vector3.Zero);
        var floor = ground.AddComponent<BoxCollider>();
        floor.IsTrigger = true;
        floor.Size = new Vector3(1.6f, 0.4f, 2f);
        cart.ground = ground;

        Offer(canvas, cart);
        go.SetActive(true);
        return cart;
    }

    /// <summary>The level's track: a line from the far end of the areas (the cart's start) back to beside the sell truck.</summary>
    private static void Track(GameLevel level)
    {
        var track = level.minecartPos ?? throw new InvalidOperationException($"{level.Name} has no minecart track.");
        var path = track.GameObject.AddComponent<SplinePath>();
        path.Kind = SplineKind.Linear;
        var points = new Vector3[track.ChildCount];
        for (var i = 0; i < points.Length; i++)
            points[i] = track.GetChild(points.Length - 1 - i).LocalPosition + new Vector3(0f, RailLift, 0f);
        path.SetControlPoints(points);
    }

    /// <summary>Wooden sleepers on ballast under two steel rails, repeated along the track.</summary>
    private static Material TrackMaterial()
    {
        var texture = new Texture2D(TrackPixels, TrackPixels) { Name = "MinecartTrack" };
        var rail = (int)MathF.Round((0.5f - Gauge / TrackWidth) * TrackPixels);
        for (var y = 0; y < TrackPixels; y++)
        {
            for (var x = 0; x < TrackPixels; x++)
            {
                var onRail = Math.Abs(x - rail) <= 1 || Math.Abs(x - (TrackPixels - 1 - rail)) <= 1;
                var onSleeper = y < TrackPixels / 2 && x > 0 && x < TrackPixels - 1;
                texture.SetPixel(x, y, onRail ? Steel : onSleeper ? Sleeper : Ballast);
            }
        }
        texture.Apply();
        var material = Shapes.Lit(Color.White);
        material.SetTexture(ShaderProperties.BaseMap, texture);
        return material;
    }

    private static void Offer(Transform canvas, Minecart cart)
    {
        var panel = UIParts.Panel("MinecartOffer", canvas, Palette.Panel, UIParts.Bottom, new Vector2(0f, 300f), OfferSize);
        UIParts.Label("Title", panel.Transform, "Minecart: sell from here!", 52f, Palette.Text, UIParts.Top, new Vector2(0f, -30f), new Vector2(660f, 120f));
        var button = UIParts.Button("Unlock", panel.Transform, "", Palette.Go, UIParts.Bottom, new Vector2(0f, 40f), new Vector2(480f, 150f), static () => Minecart.instance?.StartSell());
        var face = (UIImage)button.TargetGraphic!;
        cart.buyImage = face;
        cart.activeSprite = "button";
        cart.passiveSprite = "button";
        cart.adElement = UIParts.Label("Video", face.Transform, "Watch ad", 56f, Palette.TextLight).GameObject;
        cart.costElement = UIParts.Label("Free", face.Transform, "Free", 56f, Palette.TextLight).GameObject;
        cart.im = UIParts.Icon("Icon", panel.Transform, Palette.Go, UIParts.TopRight, new Vector2(-20f, -20f), 60f);
        cart.adSP = "ad";
        cart.pasSP = "ad";
        cart.adCol = Palette.Go;
        cart.pasCol = Color.FromHex("#9AA5AE");
        var popup = panel.GameObject.AddComponent<PopUp>();
        popup.value = 300f + OfferSize.Y + 100f;
        cart.checkUI = popup;
    }
}
