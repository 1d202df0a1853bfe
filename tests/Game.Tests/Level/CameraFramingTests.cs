using System.Numerics;
using Engine.Cameras;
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
        using var p = FullHud.Open(width, height);
        var gm = p.Gm;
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
        var canvas = FullHud.Canvas(gm);
        var hud = new List<(string Name, UIRect Rect)>(FullHud.Shown(canvas, width, height))
        {
            ("the banner", new UIRect(0f, 0f, width, UIScreen.UnitsToPixels(AdManager.Instance.BannerHeight, canvas))),
        };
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
}
