namespace Desktop;

/// <summary>The mean, median and 95th percentile of a run of frame times, in milliseconds.</summary>
internal readonly record struct FrameTimeSummary(int Frames, double Mean, double Median, double P95)
{
    public static FrameTimeSummary Of(ReadOnlySpan<double> times)
    {
        var mean = 0.0;
        foreach (var t in times)
            mean += t;
        mean /= times.Length;
        var sorted = times.ToArray();
        Array.Sort(sorted);
        return new FrameTimeSummary(times.Length, mean, sorted[times.Length / 2], sorted[(int)(times.Length * 0.95)]);
    }
}
