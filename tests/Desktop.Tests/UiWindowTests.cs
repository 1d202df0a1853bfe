using Desktop.Interface;
using StbImageSharp;

namespace Desktop.Tests;

public sealed class UiWindowTests : IDisposable
{
    // The label's small text is mostly soft edges: its pixels are looked for with a wider margin.
    private const int LabelTolerance = 24;

    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-ui-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_ui_check_scene_draws_its_panel_buttons_and_texts()
    {
        var image = Screenshot("--scene", UiCheckScene.Name, "--frames", "30");

        // The panel covers about half the screen; the claim button and the dark title text are smaller.
        Assert.InRange(Share(image, UiCheckScene.PanelColor), 0.2, 0.7);
        Assert.InRange(Share(image, UiCheckScene.ClaimColor), 0.004, 0.05);
        Assert.True(Share(image, Engine.Color.FromHex("#2B3445")) > 0.001, "No text in the ink colour was drawn.");
        Assert.True(Share(image, UiCheckStatus.LabelColor, LabelTolerance) > 0.00002, "The game's immediate-mode label was not drawn.");
    }

    [WindowFact]
    public void The_ad_check_scene_covers_the_game_with_an_ad_overlay()
    {
        // The scene plays a rewarded video once one is ready (3 s of game time in), then an
        // interstitial: at frame 330 of a fixed 1/60 s each, the video is in its last half second.
        var image = Screenshot("--scene", UiCheckScene.AdCheckName, "--frames", "330");

        var log = File.ReadAllText(Path.Combine(_dir, "Tidyland.log"));
        Assert.Contains($"[sdk] ShowRewardedVideo {UiCheckStatus.Placement}: playing", log);
        Assert.DoesNotContain($"[sdk] Reward {UiCheckStatus.Placement}", log);
        Assert.True(DarkShare(image) > 0.35, $"Only {DarkShare(image):P0} of the screen is dark: no ad overlay covers the game.");
        Assert.True(Share(image, UiCheckScene.PanelColor) < 0.01, "The game's panel shows undimmed through the ad.");
        Assert.True(Share(image, UiCheckStatus.LabelColor, LabelTolerance) < 0.00005, "The game's immediate-mode label shows over the ad.");
    }

    [WindowFact]
    public void The_template_scene_loads_its_level_behind_the_bar_and_shows_the_level_number()
    {
        // The loading scene steps its bar for about 1.5 s, then the level uncovers over 2.5 s more.
        var image = Screenshot("--scene", DeveloperScenes.Template, "--frames", "320");

        var log = File.ReadAllText(Path.Combine(_dir, "Tidyland.log"));
        Assert.Contains($"Scene loaded: {TemplateScenes.Level}", log);
        Assert.True(Share(image, Palette.Text) > 0.002, "No level number or hint in the text colour was drawn.");
        Assert.True(Share(image, Palette.Overlay) < 0.05, "The loading cover still hides the level.");
    }

    [WindowFact]
    public void The_office_scene_draws_its_floor_desk_price_and_work_button()
    {
        var image = Screenshot("--scene", DeveloperScenes.Office, "--frames", "90");

        Assert.True(Share(image, Palette.Go) > 0.01, "The work button is missing.");
        Assert.True(Share(image, Palette.Overlay) < 0.05, "The fade still covers the office.");
    }

    private ImageResult Screenshot(params string[] args)
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);
        var shot = Path.Combine(_dir, "shot.png");
        var result = TidylandProcess.RunInWindow([.. args, "--screenshot", shot, "--data-dir", _dir]);
        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        return ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
    }

    /// <summary>The share of pixels within <paramref name="tolerance"/> levels of <paramref name="color"/>.</summary>
    private static double Share(ImageResult image, Engine.Color color, int tolerance = 6)
    {
        var count = 0;
        var data = image.Data;
        for (var i = 0; i < data.Length; i += 3)
        {
            if (Math.Abs(data[i] - color.R8) <= tolerance && Math.Abs(data[i + 1] - color.G8) <= tolerance && Math.Abs(data[i + 2] - color.B8) <= tolerance)
                count++;
        }
        return count / (double)(image.Width * image.Height);
    }

    private static double DarkShare(ImageResult image)
    {
        var count = 0;
        var data = image.Data;
        for (var i = 0; i < data.Length; i += 3)
        {
            if (0.299 * data[i] + 0.587 * data[i + 1] + 0.114 * data[i + 2] < 70)
                count++;
        }
        return count / (double)(image.Width * image.Height);
    }
}
