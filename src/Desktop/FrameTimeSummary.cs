namespace Desktop;

/// <summary>The mean, median, 95th and 99th percentile and the slowest of a run of frame times, in milliseconds.</summary>
internal readonly record struct FrameTimeSummary(int Frames, double Mean, double Median, double P95, double P99, double Max)
{
    /// <summary>A frame this many times the mean is a hitch a player sees as a stutter.</summary>
    public const double HitchFactor = 3.0;

    public static FrameTimeSummary Of(ReadOnlySpan<double> times)
    {
        var mean = 0.0;
        foreach (var t in times)
            mean += t;
        mean /= times.Length;
        var sorted = times.ToArray();
        Array.Sort(sorted);
        return new FrameTimeSummary(times.Length, mean, sorted[times.Length / 2], sorted[(int)(times.Length * 0.95)],
            sorted[(int)(times.Length * 0.99)], sorted[^1]);
    }

    /// <summary>The slowest frame is more than <see cref="HitchFactor"/> times the mean.</summary>
    public bool HasHitch => Max > HitchFactor * Mean;
}
