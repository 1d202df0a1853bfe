using Autoplay;
using System.Numerics;

namespace Desktop.Tests.Road;

/// <summary>
/// Plays a grass level through the window's joystick as a player would, steering by the state
/// report: the saws onto the nearest standing grass, to a free work-truck ride when one waits, to the
/// sell area round the truck's body when the stack is full, then into the money pile for the bills.
/// It lets go while the game is covered (an ad, whose close button it presses once it may, or a
/// switch of screens) and when a modal step released the joystick; a walk that gets nowhere for a
/// second steps aside.
/// </summary>
public sealed class LevelWalker(WindowGame game, WindowMouse mouse)
{
    private const float ArriveDistance = 0.5f;
    private const float TruckRoom = 1.3f;
    private const int StuckFrames = 60;
    private const int AsideFrames = 40;

    /// <summary>Frames the bills of a sale may take to reach the pile before the walk goes on without them.</summary>
    private const int BillWaitFrames = 120;

    private Phase _phase = Phase.Cut;
    private int _collectFrom;
    private Vector2 _stuckAt;
    private int _stuckFrom;
    private int _asideUntil = int.MinValue;
    private float _side = 1f;

    /// <summary>A work-truck ride was seen under way.</summary>
    public bool Rode { get; private set; }

    private enum Phase
    {
        Cut,
        Sell,
        Collect,
    }

    /// <summary>Where the finger goes down: the middle of the playfield, clear of the HUD and the bottom panels.</summary>
    public static Vector2 Anchor(WindowState state) => new(state.Width / 2f, state.Height * 0.45f);

    /// <summary>Plays until <paramref name="done"/> holds and lifts the finger; fails when <paramref name="frames"/> frames pass first.</summary>
    public WindowState PlayUntil(Func<WindowState, bool> done, int frames, string what)
    {
        var state = game.After(-1);
        var end = state.Frame + frames;
        while (!done(state))
        {
            if (state.Frame > end)
                Assert.Fail($"{what}: not within {frames} frames of play; {state}, phase {_phase}.\n{game.Output()}");
            Step(state);
            state = game.After(state.Frame);
        }
        mouse.Lift(state.Frame);
        return state;
    }

    private void Step(WindowState state)
    {
        if (state.Ad is { } ad)
        {
            mouse.Lift(state.Frame);
            if (ad.CanClose)
                mouse.Tap(ad.CloseButton);
            return;
        }
        Rode |= state.Level?.Riding ?? false;
        if (state.Level is not { State: "Playing" } level || state.Shows("cover") || level.JoystickReset && mouse.IsDown)
        {
            mouse.Lift(state.Frame);
            return;
        }
        if (!Decide(level, state.Frame, out var heading))
        {
            mouse.Lift(state.Frame);
            return;
        }
        // Up the window walks forward (+z), right walks +x.
        var pull = Vector2.Normalize(new Vector2(heading.X, -heading.Y)) * level.Reach;
        mouse.Drag(Anchor(state), pull, state.Frame);
    }

    private bool Decide(LevelState level, int frame, out Vector2 heading)
    {
        var player = LevelState.Point(level.Player);
        for (var turn = 0; turn < 3; turn++)
        {
            switch (_phase)
            {
                case Phase.Cut when level.Full && level.Sell is not null:
                    _phase = Phase.Sell;
                    continue;
                case Phase.Cut when level is { Riding: false, Ride: { } ride }:
                    return Walk(level, player, LevelState.Point(ride), frame, out heading);
                case Phase.Cut:
                    heading = level.Grass is { } grass ? LevelState.Point(grass) - LevelState.Point(level.Saws) : Vector2.Zero;
                    return level.Grass is not null && heading.LengthSquared() > 1e-6f;
                case Phase.Sell when level.Stack == 0:
                    _phase = Phase.Collect;
                    _collectFrom = frame;
                    continue;
                case Phase.Sell:
                    return Walk(level, player, LevelState.Point(level.Sell!), frame, out heading);
                case Phase.Collect when level.Pile is null || level.Bills == 0 && frame > _collectFrom + BillWaitFrames:
                    _phase = Phase.Cut;
                    continue;
                case Phase.Collect:
                    return Walk(level, player, LevelState.Point(level.Pile), frame, out heading);
            }
        }
        heading = Vector2.Zero;
        return false;
    }

    /// <summary>Towards <paramref name="target"/> round the truck; false once there. A walk stuck for a second turns into a step aside.</summary>
    private bool Walk(LevelState level, Vector2 player, Vector2 target, int frame, out Vector2 heading)
    {
        heading = Around(level.Truck, player, target) - player;
        if (heading.Length() <= ArriveDistance)
        {
            _stuckFrom = frame;
            return false;
        }
        if (frame < _asideUntil)
        {
            heading = _side * new Vector2(heading.Y, -heading.X);
            return true;
        }
        if (Vector2.Distance(player, _stuckAt) > ArriveDistance)
        {
            _stuckAt = player;
            _stuckFrom = frame;
        }
        else if (frame > _stuckFrom + StuckFrames)
        {
            _side = -_side;
            _asideUntil = frame + AsideFrames;
            _stuckFrom = _asideUntil;
        }
        return true;
    }

    /// <summary>
    /// The target, or while the truck's body (with room for the tool held out in front) stands in the
    /// way, the corner of that room which makes the shortest way round.
    /// </summary>
    private static Vector2 Around(float[]? truck, Vector2 from, Vector2 target)
    {
        if (truck is null)
            return target;
        var min = new Vector2(truck[0], truck[1]) - new Vector2(TruckRoom);
        var max = new Vector2(truck[0] + truck[2], truck[1] + truck[3]) + new Vector2(TruckRoom);
        if (Inside(from, min, max) || !GrassRoadPlayer.Crosses(from, target, min, max))
            return target;
        var best = target;
        var shortest = float.PositiveInfinity;
        var margin = new Vector2(ArriveDistance);
        foreach (var corner in new[] { min - margin, max + margin, new Vector2(min.X - margin.X, max.Y + margin.Y), new Vector2(max.X + margin.X, min.Y - margin.Y) })
        {
            var length = Vector2.Distance(from, corner) + Vector2.Distance(corner, target);
            if (Vector2.Distance(from, corner) > 2f * ArriveDistance && !GrassRoadPlayer.Crosses(from, corner, min, max) && length < shortest)
            {
                shortest = length;
                best = corner;
            }
        }
        return best;
    }

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;
}
