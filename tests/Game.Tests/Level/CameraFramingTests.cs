using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Input;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

/// <summary>
/// The real play scene with all of its HUD up (two tool bars, the tool bar, the stack-full marker, the
/// next button and the banner's room): wherever the player stands, the camera frames it so that no HUD
/// element hides the player or the ground round it, nor the sell area or money pile it stands at.
/// </summary>
public class CameraFramingTests
{
    private const int GardenLevel = 6;
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    /// <summary>The ground round the player that must stay in sight: a ring this far out.</summary>
    private const float Round = 2f;

    public static TheoryData<string, int, int> Places => new()
    {
        { "field bottom", 540, 960 },
        { "sell area", 540, 960 },
        { "money pile", 540, 960 },
        { "back fence", 540, 960 },
        { "sell area", 1080, 1920 },
        { "money pile", 720, 1280 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void NoHudElementHidesThePlayerOrTheGroundRoundIt(string place, int width, int height)
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = GardenLevel;
        // A ride was taken before: the truck spot drives in without its arrival shot, so the play camera frames the player.
        PlayerData.intData[WorkCarManager.IsFirstKey, 0] = 1;
        p.Host.Host.Screen.Resize(width, height);
        var gm = p.Open();
        p.Step(OverlayFrames + 30);
        p.Host.Host.Tap(new Vector2(width / 2f, height * 0.5f));
        gm.uIItems.grassMax!.Transform.GetChild(0).GameObject.SetActive(true);
        gm.uIItems.nextBtn!.Move();
        p.Sdk.LoadBanner(50f);
        p.Step(60);

        var (stand, marks) = place switch
        {
            "sell area" => Around(Sell.instance!.Transform.Position, 1.2f),
            "money pile" => Around(MoneyStack.instance!.Transform.Position, 1.3f),
            "back fence" => (new Vector3(0f, 0f, FenceBuilder.Max.Y - 2.5f), new[] { new Vector3(0f, 0f, FenceBuilder.Max.Y - 2.5f) }),
            _ => (new Vector3(0f, 0f, LevelObjectBuilder.AreaCentre.Z - LevelObjectBuilder.AreaZone.Y / 2f), new[] { new Vector3(0f, 0f, 4f) }),
        };
        var player = Player.instance!.Transform;
        player.Position = stand with { Y = CharacterBuilder.RootHeight };
        p.Step(2);

        var camera = Camera.Main!;
        var hud = HudRects(gm.uIItems.changeUI!.GetComponentInParent<UICanvas>()!, width, height);
        var points = new List<(string What, Vector3 At)> { ("the player's feet", stand with { Y = 0f }), ("the player's head", stand with { Y = 2f }) };
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            points.Add(($"the ground {Round} m round the player at {i * 45} degrees", stand + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * Round));
        }
        foreach (var mark in marks)
            points.Add(($"the {place} at {mark}", mark));

        foreach (var (what, at) in points)
        {
            var screen = camera.WorldToScreenPoint(at);
            var point = new Vector2(screen.X, screen.Y);
            Assert.True(point.X >= 0f && point.X <= width && point.Y >= 0f && point.Y <= height, $"{place}: {what} is off the screen at {point}");
            foreach (var (name, rect) in hud)
                Assert.False(point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax, $"{place}: {name} hides {what} at {point}");
        }
    }

    /// <summary>A place's centre and its four corners <paramref name="half"/> out.</summary>
    private static (Vector3 Stand, Vector3[] Marks) Around(Vector3 centre, float half)
    {
        var c = centre with { Y = 0f };
        return (c, [c, c + new Vector3(half, 0f, half), c + new Vector3(-half, 0f, half), c + new Vector3(half, 0f, -half), c + new Vector3(-half, 0f, -half)]);
    }

    /// <summary>Every shown HUD graphic (full-screen covers aside) and the banner's room along the bottom.</summary>
    private static List<(string Name, UIRect Rect)> HudRects(UICanvas canvas, int width, int height)
    {
        var rects = new List<(string, UIRect)> { ("the banner", new UIRect(0f, 0f, width, UIScreen.UnitsToPixels(AdManager.Instance.BannerHeight, canvas))) };
        foreach (var graphic in canvas.GetComponentsInChildren<UIGraphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy || graphic.Color.A <= 0f)
                continue;
            var rect = graphic.RectTransform.ScreenRect;
            // Full-screen covers are backdrops; a panel waiting below or beside the screen is not shown.
            if ((rect.Width >= width - 1f && rect.Height >= height - 1f) || rect.YMax <= 0f || rect.Y >= height || rect.XMax <= 0f || rect.X >= width)
                continue;
            // The joystick is where the finger is, under it by design.
            if (graphic.GetComponentInParent<InputConroller>() is not null)
                continue;
            rects.Add((graphic.GameObject.Name, rect));
        }
        return rects;
    }
}
