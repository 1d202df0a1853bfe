using System.Numerics;

namespace Desktop.Tests.Road;

/// <summary>
/// The player's finger on the window, as X pointer events: taps, and the held drag that steers the
/// floating joystick. Every press and release is held until the game has drawn a few frames with it,
/// so none is lost between two of the game's input polls.
/// </summary>
public sealed class WindowMouse(XClient x, WindowGame game, (int X, int Y) origin)
{
    /// <summary>Frames a press or a release stands before the finger does anything else: two state reports.</summary>
    private const int SettleFrames = 2 * StateReport.IntervalFrames;

    private bool _down;
    private int _changedAt = int.MinValue / 2;

    public bool IsDown => _down;

    /// <summary>Presses at <paramref name="at"/> (window pixels) and lets go there; returns the report once the release is in.</summary>
    public WindowState Tap(Vector2 at)
    {
        Lift(game.Latest.Frame);
        Ready();
        Move(at);
        Change(true, game.Latest.Frame);
        Ready();
        Change(false, game.Latest.Frame);
        return Ready();
    }

    /// <summary>
    /// Holds the joystick: the finger goes down at <paramref name="anchor"/> on one report and pulls
    /// the knob to <paramref name="anchor"/> + <paramref name="pull"/> from a later one, since a press
    /// and a move seen in the same frame would put the joystick's centre where the knob should be.
    /// </summary>
    public void Drag(Vector2 anchor, Vector2 pull, int frame)
    {
        if (frame < _changedAt + SettleFrames)
            return;
        if (_down)
        {
            Move(anchor + pull);
            return;
        }
        Move(anchor);
        Change(true, frame);
    }

    public void Lift(int frame)
    {
        if (_down)
            Change(false, frame);
    }

    private void Change(bool down, int frame)
    {
        x.Button(down);
        _down = down;
        _changedAt = frame;
    }

    private WindowState Ready()
    {
        var state = game.Latest;
        while (state.Frame < _changedAt + SettleFrames)
            state = game.After(state.Frame);
        return state;
    }

    private void Move(Vector2 at) => x.MoveTo(origin.X + (int)MathF.Round(at.X), origin.Y + (int)MathF.Round(at.Y));
}
