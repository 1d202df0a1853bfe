using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Fixtures;

/// <summary>
/// A finger on the play scene's screen for a scripted player: holds the joystick pulled towards a
/// world direction on the ground, lets go, or taps a button, running one frame each time, and times
/// the frames it runs (the player's own thinking is left out). Uses nothing of the test framework.
/// </summary>
internal sealed class TouchPad
{
    private readonly EngineHost _host;
    private readonly Vector2 _anchor;
    private bool _held;
    private long _started;
    private int _frameBefore;

    public TouchPad(EngineHost host)
    {
        _host = host;
        // The joystick covers the screen under the HUD; the middle is clear of every HUD element.
        _anchor = new Vector2(host.Screen.Width / 2f, host.Screen.Height * 0.45f);
    }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Time spent in the host's frames (engine and game), in <see cref="Stopwatch"/> ticks.</summary>
    public long FrameTicks { get; private set; }

    /// <summary>When set, gets the time of every frame run, in <see cref="Stopwatch"/> ticks (frames run together share their time evenly).</summary>
    public List<long>? FrameTimes { get; set; }

    /// <summary>Walks along the world <paramref name="direction"/> (screen up is world +z, screen right +x) for a frame.</summary>
    public void Walk(Vector2 direction)
    {
        Begin();
        // A modal step may have released the joystick: a new touch takes it again.
        if (_held && InputConroller.instance is { isReset: true })
        {
            _host.Release();
            _held = false;
        }
        if (!_held)
        {
            _host.Press(_anchor);
            _held = true;
        }
        var reach = InputConroller.instance!.maxDistance;
        _host.MoveTo(_anchor + Vector2.Normalize(direction) * reach);
        End();
    }

    /// <summary>Lets go of the joystick (or keeps off it) for a frame.</summary>
    public void Rest()
    {
        Begin();
        if (_held)
            _host.Release();
        else
            _host.Step(1);
        _held = false;
        End();
    }

    public void Tap(RectTransform button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);
        var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
        Begin();
        _host.Tap(centre);
        End();
    }

    /// <summary>The next button once it has slid fully onto the screen, as a player would wait for it.</summary>
    public static RectTransform? NextButtonShown()
    {
        var gm = GManager.instance;
        var next = gm.uIItems.nextBtn;
        if (!gm.nextBtnActive || next is null || !next.GameObject.ActiveInHierarchy || next.rect is null)
            return null;
        return MathF.Abs(next.rect.AnchoredPosition.X - next.x) < 0.5f ? next.rect : null;
    }

    private void Begin()
    {
        _frameBefore = _host.Clock.FrameCount;
        _started = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        var ticks = Stopwatch.GetTimestamp() - _started;
        var frames = _host.Clock.FrameCount - _frameBefore;
        FrameTicks += ticks;
        Frames += frames;
        for (var i = 0; i < frames; i++)
            FrameTimes?.Add(ticks / frames);
    }
}
