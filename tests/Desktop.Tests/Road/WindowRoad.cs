using Xunit.Abstractions;

namespace Desktop.Tests.Road;

/// <summary>One game on the test's display: its mouse, its level walker, the waits between stops and the stops' screenshots.</summary>
public sealed class WindowRoad
{
    /// <summary>Frames a screen is left to settle (slides, fades, counting) before its screenshot.</summary>
    private const int SettleFrames = 60;

    /// <summary>Frames between two presses of the same way-on button, so a slow screen is not pressed twice.</summary>
    private const int PressGapFrames = 60;

    private readonly XClient _x;
    private readonly string _shots;
    private readonly ITestOutputHelper _output;
    private readonly (int X, int Y) _origin;

    public WindowRoad(XClient x, WindowGame game, string shots, ITestOutputHelper output)
    {
        _x = x;
        _shots = shots;
        _output = output;
        Game = game;
        var first = game.After(-1);
        _origin = x.FindWindow(first.Width, first.Height) ?? throw new InvalidOperationException($"No {first.Width}x{first.Height} window on the display.");
        Mouse = new WindowMouse(x, game, _origin);
        Walker = new LevelWalker(game, Mouse);
    }

    public WindowGame Game { get; }

    public WindowMouse Mouse { get; }

    public LevelWalker Walker { get; }

    /// <summary>
    /// The report once <paramref name="done"/> has held for <see cref="SettleFrames"/> frames.
    /// Meanwhile an ad is closed once it may be, and <paramref name="press"/>'s button, if any, is pressed.
    /// </summary>
    public WindowState Settle(Func<WindowState, bool> done, int frames, string what, Func<WindowState, UiItem?>? press = null)
    {
        var pressed = int.MinValue / 2;
        var first = Game.WaitFor(s =>
        {
            if (done(s))
                return true;
            var at = s.Ad is { CanClose: true } ad ? ad.CloseButton : press?.Invoke(s)?.Centre;
            if (at is { } point && s.Frame >= pressed + PressGapFrames && !s.Shows("cover"))
            {
                Mouse.Tap(point);
                pressed = s.Frame;
            }
            return false;
        }, frames, what);
        return Game.WaitFor(s => s.Frame >= first.Frame + SettleFrames, 2 * SettleFrames, what);
    }

    /// <summary>Saves what the screen shows now as <paramref name="name"/>.png and checks it against the latest report.</summary>
    public void Shot(string name, Action<WindowShot, WindowState> check)
    {
        var state = Game.Latest;
        var shot = WindowShot.Take(_x, _origin, state, Path.Combine(_shots, name + ".png"));
        _output.WriteLine($"{name}: {state}");
        check(shot, state);
    }
}
