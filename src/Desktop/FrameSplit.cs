using System.Diagnostics;

namespace Desktop;

/// <summary>
/// Where one window frame's wall time went, from <see cref="Stopwatch"/> timestamps: the engine's
/// frame (simulation, scripts, UI layout), the drawing calls (scene pass and UI), and the buffer swap,
/// which waits for the rasteriser to finish the frame.
/// </summary>
internal readonly record struct FrameSplit(long Start, long EngineDone, long Drawn, long Swapped)
{
    public double EngineMilliseconds => Stopwatch.GetElapsedTime(Start, EngineDone).TotalMilliseconds;

    public double DrawingMilliseconds => Stopwatch.GetElapsedTime(EngineDone, Drawn).TotalMilliseconds;

    public double SwapMilliseconds => Stopwatch.GetElapsedTime(Drawn, Swapped).TotalMilliseconds;
}
