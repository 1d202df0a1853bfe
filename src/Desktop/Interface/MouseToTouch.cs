using System.Numerics;
using Engine.Input;

namespace Desktop.Interface;

/// <summary>
/// Turns the mouse into the engine's single touch: the left button is the finger, positions are
/// window pixels from the top edge. Only changes are reported (a press, a release, a move). While
/// the game is blocked (an ad covers it) the game sees a held press end where it was, and a press
/// made during the block is never handed over, not even once the block lifts mid-press.
/// </summary>
public sealed class MouseToTouch
{
    private bool _reportedDown;
    private bool _hasReported;
    private Vector2 _reported;
    private bool _waitForRelease;

    /// <summary>Reports one mouse sample to <paramref name="input"/>.</summary>
    public void Feed(InputState input, Vector2 windowPosition, bool buttonDown, bool blocked)
    {
        if (blocked)
        {
            if (_reportedDown)
            {
                input.InjectWindowPointer(false, _reported.X, _reported.Y);
                _reportedDown = false;
            }
            _waitForRelease = buttonDown;
            return;
        }
        if (_waitForRelease)
        {
            if (buttonDown)
                return;
            _waitForRelease = false;
        }
        if (_hasReported && buttonDown == _reportedDown && windowPosition == _reported)
            return;
        input.InjectWindowPointer(buttonDown, windowPosition.X, windowPosition.Y);
        _hasReported = true;
        _reportedDown = buttonDown;
        _reported = windowPosition;
    }
}
