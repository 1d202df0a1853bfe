/*
 * Runs the program in a window on the company showcase scene and judges the run by what it leaves
 * behind: exit code, log and screenshot. One temporary folder serves as data folder and screenshot
 * target; it is created with the test instance and deleted in Dispose.
 */
using StbImageSharp;

namespace Desktop.Tests;

public sealed class CompanyWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-company-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_finished_company_view_opens_in_the_window_with_its_yard_working()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);
        var shot = Path.Combine(_dir, "shot.png");
        var result = TidylandProcess.RunInWindow(["--scene", CompanyShowcase.Name, "--frames", "240", "--screenshot", shot, "--data-dir", _dir]);
        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());

        // The bot manager frees the saved work points as the view opens.
        var log = File.ReadAllText(Path.Combine(_dir, "Tidyland.log"));
        Assert.Contains("2 - Job", log);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var overlay = Palette.Overlay;
        var covered = 0;
        // Each pixel takes three bytes because the image was decoded as RGB. A pixel counts as
        // overlay only when all three channels lie within 6 of its colour.
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            if (Math.Abs(image.Data[i] - overlay.R8) <= 6 && Math.Abs(image.Data[i + 1] - overlay.G8) <= 6 && Math.Abs(image.Data[i + 2] - overlay.B8) <= 6)
                covered++;
        }
        // Fewer than a twentieth of the pixels may match, which for a 540 x 960 shot means fewer
        // than 25920.
        Assert.True(covered < image.Width * image.Height / 20, "The switch overlay still covers the company view.");
    }
}
