/*
 * Runs the demo scenes in a real window and checks the result from outside the process. The
 * screenshot test decodes the PNG and passes fixed regions to AssertShare, which counts the pixels
 * that satisfy one of the colour predicates. The benchmark test reads only the exit code and
 * standard output. Both use a temporary data folder that Dispose deletes.
 */
using Desktop.Demo;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The demo world drawn in a real window: what shows where on its screenshot, and the render benchmark's run.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-demo-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_demo_world_shows_sky_ground_grass_a_painted_patch_and_the_ui_panel_where_they_belong()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);
        var shot = Path.Combine(_dir, "demo.png");

        var result = TidylandProcess.RunInWindow("--scene", DemoScenes.World, "--frames", "120", "--screenshot", shot, "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // The size is checked first because the regions below are fixed pixel coordinates and
        // would point at other things, or past the data, in a shot of another size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Regions of the 540 x 960 window (x0, y0, x1, y1, from the top left) and what fills them.
        AssertShare(image, "sky", (0, 5, 539, 60), IsSky, atLeast: 0.9);
        AssertShare(image, "ground between the props and the field", (140, 330, 360, 355), IsGround, atLeast: 0.9);
        AssertShare(image, "grass blades on the left of the field", (10, 450, 130, 570), IsGrass, atLeast: 0.5);
        // This region is tested twice, for dirt and for washed stone, since the patch shows both.
        // It holds 131 x 181 = 23711 pixels, so at least 7114 must be dirt and 475 washed.
        AssertShare(image, "dirt on the patch", (400, 400, 530, 580), IsDirt, atLeast: 0.3);
        AssertShare(image, "washed stone on the patch", (400, 400, 530, 580), IsWashed, atLeast: 0.02);
        AssertShare(image, "the UI panel over the bottom", (30, 665, 510, 935), IsPanel, atLeast: 0.4);
    }

    [WindowFact]
    public void The_render_benchmark_measures_the_demo_world_against_its_plain_twin()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);

        var result = TidylandProcess.RunInWindow("--scene", DemoScenes.World, "--bench-frames", "20", "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        // One run has to print a line for the demo world, one for its plain twin and one comparing
        // them, all with the frame count given above.
        Assert.Contains($"render bench: scene {DemoScenes.World}, 540x960, 20 frames, mean", result.Stdout);
        Assert.Contains($"render bench: scene {DemoScenes.Plain}, 540x960, 20 frames, mean", result.Stdout);
        Assert.Contains($"render bench: {DemoScenes.World} takes", result.Stdout);
    }

    /// <summary>
    /// Byte arithmetic widens to int, so r + 80 cannot wrap: a red of 200 would need a blue above
    /// 280, and such a pixel is never sky.
    /// </summary>
    private static bool IsSky(byte r, byte g, byte b) => b > 200 && b > r + 80 && g > 150;

    private static bool IsGround(byte r, byte g, byte b) => Near(r, g, b, 138, 218, 105, 25);

    // Blades are darker and more saturated than the ground they stand on, and greener than the mown ground.
    private static bool IsGrass(byte r, byte g, byte b) => g < 205 && g > r + 30 && g > b + 50;

    private static bool IsDirt(byte r, byte g, byte b) => Near(r, g, b, 154, 100, 69, 30);

    /// <summary>
    /// The limit between red and blue rejects tinted light pixels: (250, 230, 200) is bright
    /// enough, but its difference of 50 is too large.
    /// </summary>
    private static bool IsWashed(byte r, byte g, byte b) => r > 195 && g > 195 && b > 195 && Math.Abs(r - b) < 30;

    private static bool IsPanel(byte r, byte g, byte b) => r > 235 && g > 235 && b > 235;

    /// <summary>
    /// Each channel is compared on its own and the bounds are inclusive, so with tolerance 25 a
    /// ground red of 113 still passes and 112 does not.
    /// </summary>
    private static bool Near(byte r, byte g, byte b, int er, int eg, int eb, int tolerance)
        => Math.Abs(r - er) <= tolerance && Math.Abs(g - eg) <= tolerance && Math.Abs(b - eb) <= tolerance;

    /// <summary>
    /// Both corners belong to the area, so the sky region (0, 5, 539, 60) covers 540 x 56 pixels.
    /// The area must lie inside the image. An empty one gives 0 / 0, which is NaN, and the
    /// assertion fails.
    /// </summary>
    private static void AssertShare(ImageResult image, string what, (int X0, int Y0, int X1, int Y1) area, Func<byte, byte, byte, bool> test, double atLeast)
    {
        var hits = 0;
        var total = 0;
        for (var y = area.Y0; y <= area.Y1; y++)
        {
            for (var x = area.X0; x <= area.X1; x++)
            {
                // Rows are stored from the top, three bytes per pixel: in a 540 wide image (10,
                // 450) starts at (450 * 540 + 10) * 3 = 729030.
                var i = (y * image.Width + x) * 3;
                total++;
                if (test(image.Data[i], image.Data[i + 1], image.Data[i + 2]))
                    hits++;
            }
        }
        var share = (double)hits / total;
        Assert.True(share >= atLeast, $"Expected {what} over at least {atLeast:P0} of {area}, found {share:P1}.");
    }
}
