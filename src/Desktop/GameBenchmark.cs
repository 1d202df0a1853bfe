using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Autoplay;
using Desktop.Rendering;
using Engine;
using Engine.Input;
using Engine.Painting;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// Measures drawing of the game itself: boots the real scene list, waits for the play scene and its
/// opening overlay, starts the level with a touch through the engine's input and steers the player as
/// a player would: in lanes over the area of the tool in hand (grass, dirt or ice) so the saw cuts,
/// the washer washes or the scraper breaks and the camera follows, and to the sell truck whenever the
/// carried stack is full. After a warm-up it runs unpaced frames with a fixed 1/60 s step and prints
/// the mean, median and 95th percentile of their wall time, how the mean splits into engine frame,
/// drawing calls and buffer swap, what the last frame drew, and the resident memory of the process.
/// </summary>
internal sealed class GameBenchmark(GameWindow window, EngineHost host)
{
    /// <summary>Frames the boot scene may take to hand over to the play scene.</summary>
    public const int BootFrameLimit = 600;

    /// <summary>Frames after the play scene is active before the touch: its opening overlay plays out.</summary>
    public static readonly int SettleFrames = (int)(OverlayBuilder.Duration * 60f) + 30;

    public const float LaneSpacing = 1.5f;

    /// <summary>The washer's spray is narrower than the saw's cut.</summary>
    public const float WashLaneSpacing = 0.7f;
    public const float LaneMargin = 0.7f;

    /// <summary>How close to the middle of the sell area the player stops to sell.</summary>
    public const float SellStandDistance = 0.5f;

    /// <summary>Where the finger goes down, as shares of the window: the lower middle, clear of the HUD.</summary>
    private static readonly Vector2 s_pressAt = new(0.5f, 0.7f);

    private Vector2 _press;
    private float _reach;
    private Vector2 _reported;
    private bool _down;

    public int Run(int frames, bool ride = false)
    {
        if (!Boot())
            return ExitCodes.Failure;
        var tool = GManager.instance.toolType;
        if (GameLevel.instance is not { } level || tool is not (ToolType.Grass or ToolType.Water or ToolType.Wind or ToolType.Scrape) || AreaOf(level, tool) is not { } area)
        {
            Log.Error($"The game benchmark walks over grass, dirt, trash or ice with the tool in hand; the level '{GameLevel.instance?.GameObject.Name}' "
                + $"has no such area for its tool {tool} (choose one with --level N).");
            return ExitCodes.BadArguments;
        }
        var centre = area.Transform.Position;
        var route = new MowingRoute(new Vector2(centre.X, centre.Z), area.size, tool == ToolType.Water ? WashLaneSpacing : LaneSpacing, LaneMargin);
        if (!Touch())
            return ExitCodes.Failure;
        if (ride && !Ride(frames))
            return ExitCodes.Failure;

        for (var i = 0; i < RenderBenchmark.WarmUpFrames; i++)
            StepWalking(route);

        var firstBlades = window.Stats.GrassBlades;
        var firstStanding = StandingBlades();
        var firstWashed = WashedShare(level);
        var firstBroken = BrokenIce(level);
        var times = new double[frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var last = Stopwatch.GetTimestamp();
        (double Engine, double Drawing, double Swap) split = default;
        var slowest = (Frame: -1, Ms: 0.0, Split: default(FrameSplit), Collections: "");
        for (var i = 0; i < frames; i++)
        {
            var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            StepWalking(route);
            var now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            var parts = window.LastSplit;
            split = (split.Engine + parts.EngineMilliseconds, split.Drawing + parts.DrawingMilliseconds, split.Swap + parts.SwapMilliseconds);
            if (times[i] > slowest.Ms)
                slowest = (i, times[i], parts, $"{GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2}");
        }
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / frames;
        var meanSplit = (split.Engine / frames, split.Drawing / frames, split.Swap / frames);
        (float First, float Last) washed = (firstWashed, WashedShare(level));
        var summary = FrameTimeSummary.Of(times);
        Report(level.GameObject.Name, summary, meanSplit, firstBlades, washed, window.Stats.Snapshot(), bytesPerFrame);
        // Where a hitch comes from: the engine (first-time work, a collection) or the drawing and swap (the rasteriser, the machine's load).
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "slowest frame: {0} of {1}, {2:0.00} ms: engine frame {3:0.00} ms, drawing calls {4:0.00} ms, buffer swap {5:0.00} ms; collections (gen 0/1/2) during it {6}",
            slowest.Frame, frames, slowest.Ms, slowest.Split.EngineMilliseconds, slowest.Split.DrawingMilliseconds, slowest.Split.SwapMilliseconds, slowest.Collections));
        if (tool == ToolType.Grass && StandingBlades() >= firstStanding)
        {
            Log.Error($"The game benchmark's saw cut nothing in {frames} frames: {firstStanding} blades stood after the warm-up, and still do.");
            return ExitCodes.Failure;
        }
        if (tool == ToolType.Water && washed.Last <= washed.First)
        {
            Log.Error($"The game benchmark's washer washed nothing in {frames} frames: the dirt stayed at {1f - washed.First:P1}.");
            return ExitCodes.Failure;
        }
        if (tool == ToolType.Scrape && BrokenIce(level) <= firstBroken)
        {
            Log.Error($"The game benchmark's scraper broke no ice in {frames} frames: {firstBroken} pieces were loose after the warm-up, and no more.");
            return ExitCodes.Failure;
        }
        if (summary.HasHitch)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "The game benchmark saw a hitch: its slowest frame took {0:0.00} ms, more than {1} times the mean of {2:0.00} ms.",
                summary.Max, FrameTimeSummary.HitchFactor, summary.Mean));
            return ExitCodes.Hitch;
        }
        return ExitCodes.Ok;
    }

    private bool Boot()
    {
        for (var i = 0; host.Scenes.ActiveSceneName != SceneCatalog.Main; i++)
        {
            if (i == BootFrameLimit)
            {
                Log.Error($"The game benchmark waited {BootFrameLimit} frames for the play scene; the active scene is still '{host.Scenes.ActiveSceneName}'.");
                return false;
            }
            window.RunUnpacedFrame(host, DesktopHost.FixedFrameSeconds);
        }
        for (var i = 0; i < SettleFrames; i++)
            window.RunUnpacedFrame(host, DesktopHost.FixedFrameSeconds);
        return true;
    }

    /// <summary>The first touch, which starts the level; the finger stays down.</summary>
    private bool Touch()
    {
        _press = new Vector2(window.Width * s_pressAt.X, window.Height * s_pressAt.Y);
        // A knob pulled to the rim of the joystick's ring walks at full speed.
        _reach = InputConroller.instance is { maxDistance: > 0f } joystick ? joystick.maxDistance : window.Width / 8f;
        Inject(true, _press);
        window.RunUnpacedFrame(host, DesktopHost.FixedFrameSeconds);
        if (GManager.instance.gState == GState.Playing)
            return true;
        Log.Error($"The game benchmark's touch at {_press} did not start the level (state {GManager.instance.gState}).");
        return false;
    }

    /// <summary>
    /// Brings the truck spot in and starts a ride on the truck of the tool in hand, long enough for
    /// the warm-up and the measured frames; the route is then driven on the truck.
    /// </summary>
    private bool Ride(int frames)
    {
        var needed = (RenderBenchmark.WarmUpFrames + frames) * DesktopHost.FixedFrameSeconds;
        if (WorkCarManager.instance is not { } spot || needed > WorkCarManager.rideTime)
        {
            Log.Error($"The game benchmark rides a work truck for at most {WorkCarManager.rideTime} s; this level has no truck spot, or {needed:0.#} s were asked.");
            return false;
        }
        spot.FromMove();
        spot.GameObject.SetActive(true);
        // Mounted only once the spot has driven in: the truck would be taken from under a moving spot.
        for (var i = 0; i < BootFrameLimit && Engine.Tweening.Tweens.IsTweening(spot.Transform); i++)
            window.RunUnpacedFrame(host, DesktopHost.FixedFrameSeconds);
        spot.Ride();
        // The spot's arrival released the joystick: the finger lifts, and the next drag puts it down again.
        Lift();
        window.RunUnpacedFrame(host, DesktopHost.FixedFrameSeconds);
        if (spot.isUse)
            return true;
        Log.Error("The game benchmark's ride did not start.");
        return false;
    }

    /// <summary>
    /// Steers like a player, then runs one frame: pulls the knob towards the route's next lane end,
    /// or, while the carried stack is full and the saw is off, towards the sell truck's area, where
    /// the finger lifts until the stack has room again.
    /// </summary>
    private void StepWalking(MowingRoute route)
    {
        if (Player.instance is { } player)
        {
            var at = player.Transform.Position;
            var ground = new Vector2(at.X, at.Z);
            if (GManager.instance.isFull && Sell.instance is { } sell)
            {
                var spot = sell.Transform.Position;
                var toSpot = new Vector2(spot.X, spot.Z) - ground;
                if (toSpot.LengthSquared() <= SellStandDistance * SellStandDistance)
                    Lift();
                else
                    Drag(Vector2.Normalize(toSpot));
            }
            else
            {
                Drag(route.HeadingFrom(ground));
            }
        }
        window.RunUnpacedFrame(host, DesktopHost.FixedFrameSeconds);
    }

    /// <summary>Holds the knob in <paramref name="heading"/> (ground x, z), putting the finger down first when it is up.</summary>
    private void Drag(Vector2 heading)
    {
        // A released joystick (the company button's first showing, a reveal) ignores the held finger:
        // it lifts for a frame, and the next drag puts it down again.
        if (_down && InputConroller.instance is { isReset: true })
        {
            Lift();
            return;
        }
        if (!_down)
            Inject(true, _press);
        // The camera looks along +z: up the window (towards y = 0) walks forward, right walks +x.
        Inject(true, _press + new Vector2(heading.X, -heading.Y) * _reach);
    }

    private void Lift()
    {
        if (_down)
            Inject(false, _reported);
    }

    private void Inject(bool down, Vector2 windowPosition)
    {
        if (down == _down && windowPosition == _reported)
            return;
        host.GetModule<InputState>().InjectWindowPointer(down, windowPosition.X, windowPosition.Y);
        _down = down;
        _reported = windowPosition;
    }

    /// <summary>The first area the tool in hand works on.</summary>
    private static ToolArea? AreaOf(GameLevel level, ToolType tool)
    {
        foreach (var area in level.GameObject.GetComponentsInChildren<ToolArea>())
        {
            if (area.tool == tool)
                return area;
        }
        return null;
    }

    /// <summary>The level's grass blades still standing.</summary>
    private static int StandingBlades() => LevelData.instance is { } data ? data.currentGrass : 0;

    /// <summary>The ice pieces of the level knocked loose so far.</summary>
    private static int BrokenIce(GameLevel level)
    {
        var broken = 0;
        foreach (var record in level.levelProgress.data)
        {
            foreach (var piece in record.iceObjects)
            {
                if (piece.isUsed)
                    broken++;
            }
        }
        return broken;
    }

    /// <summary>The share of the level's dirt masks washed bare, 0 without dirt.</summary>
    private static float WashedShare(GameLevel level)
    {
        var washed = 0;
        var total = 0;
        foreach (var counter in level.levelProgress.counters)
        {
            washed += counter.CountOf(TextureChannel.Red);
            total += counter.Total;
        }
        return total == 0 ? 0f : (float)washed / total;
    }

    /// <param name="split">Mean milliseconds of the engine frame, the drawing calls and the buffer swap.</param>
    /// <param name="washed">The washed share of the level's dirt after the warm-up and at the end.</param>
    private void Report(string level, FrameTimeSummary summary, (double Engine, double Drawing, double Swap) split, int firstBlades,
        (float First, float Last) washed, RenderStats stats, long bytesPerFrame)
    {
        var resident = Process.GetCurrentProcess().WorkingSet64;
        var meshRenderers = host.GetModule<RenderWorld>().MeshRenderers.Length;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "game bench: level {0}, {1}x{2}, {3} frames, mean {4:0.00} ms, median {5:0.00} ms, p95 {6:0.00} ms, p99 {24:0.00} ms, max {25:0.00} ms, {7} B allocated a frame; "
            + "of the mean: engine frame {8:0.00} ms, drawing calls {9:0.00} ms, buffer swap {10:0.00} ms; "
            + "grass blades drawn {11} after the warm-up, {12} at the end; dirt washed {22:0.0}% after the warm-up, {23:0.0}% at the end; last frame: {13} mesh draws of {14} mesh renderers in the world, "
            + "{15} particle draws of {16} particles, {17} grass draws, {18} shadow blobs; uploads since start: {19} meshes, {20} textures; "
            + "resident memory {21:0} MB",
            level, window.Width, window.Height, summary.Frames, summary.Mean, summary.Median, summary.P95, bytesPerFrame,
            split.Engine, split.Drawing, split.Swap,
            firstBlades, stats.GrassBlades, stats.MeshDraws, meshRenderers, stats.InstancedDraws, stats.Instances, stats.GrassDraws,
            stats.ShadowBlobs, stats.MeshUploads, stats.TextureUploads, resident / (1024.0 * 1024.0), washed.First * 100f, washed.Last * 100f,
            summary.P99, summary.Max));
    }
}
