using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Scripted input for tests and playthroughs: each call injects through <see cref="InputState"/>,
/// exactly as the window does, and steps the frames it takes. Positions are screen pixels, +y up.
/// </summary>
public static class InputScript
{
    /// <summary>Presses at <paramref name="at"/> and runs one frame.</summary>
    public static void Press(this EngineHost host, Vector2 at)
    {
        host.GetModule<InputState>().InjectPointer(true, at);
        host.Step(1);
    }

    /// <summary>Moves the held pointer in a straight line to <paramref name="to"/>, one step a frame over <paramref name="frames"/> frames.</summary>
    public static void MoveTo(this EngineHost host, Vector2 to, int frames = 1)
    {
        var input = host.GetModule<InputState>();
        var from = input.PointerPosition;
        var held = input.PointerHeld;
        for (var i = 1; i <= frames; i++)
        {
            input.InjectPointer(held, Vector2.Lerp(from, to, i / (float)frames));
            host.Step(1);
        }
    }

    /// <summary>Releases the pointer where it is and runs one frame.</summary>
    public static void Release(this EngineHost host)
    {
        var input = host.GetModule<InputState>();
        input.InjectPointer(false, input.PointerPosition);
        host.Step(1);
    }

    /// <summary>Press at <paramref name="from"/>, drag to <paramref name="to"/> over <paramref name="frames"/> frames, release.</summary>
    public static void Drag(this EngineHost host, Vector2 from, Vector2 to, int frames)
    {
        host.Press(from);
        host.MoveTo(to, frames);
        host.Release();
    }

    /// <summary>Press and release at one point, a frame each.</summary>
    public static void Tap(this EngineHost host, Vector2 at)
    {
        host.Press(at);
        host.Release();
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="frames"/> frames, then releases it and runs one more frame.</summary>
    public static void HoldKey(this EngineHost host, Key key, int frames = 1)
    {
        var input = host.GetModule<InputState>();
        input.InjectKey(key, true);
        host.Step(frames);
        input.InjectKey(key, false);
        host.Step(1);
    }

    /// <summary>Types <paramref name="text"/> in one frame.</summary>
    public static void Type(this EngineHost host, string text)
    {
        host.GetModule<InputState>().InjectText(text);
        host.Step(1);
    }

    /// <summary>Moves the free pointer to <paramref name="at"/> and turns the wheel by <paramref name="delta"/> in one frame.</summary>
    public static void Scroll(this EngineHost host, Vector2 at, float delta)
    {
        var input = host.GetModule<InputState>();
        input.InjectPointer(input.PointerHeld, at);
        input.InjectWheel(delta);
        host.Step(1);
    }
}
