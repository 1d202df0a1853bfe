/*
 * Checks the figures FrameTimeSummary.Of derives from a list of frame times, including the hitch
 * flag.
 */
namespace Desktop.Tests;

public sealed class FrameTimeSummaryTests
{
    /// <summary>
    /// In the second case the mean is 190 / 10 = 19, so the limit is 57 and 100 exceeds it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10.0, 10.0, 10.0, 10.0 }, 10.0, false)]
    [InlineData(new[] { 10.0, 10.0, 10.0, 10.0, 10.0, 10.0, 10.0, 10.0, 10.0, 100.0 }, 100.0, true)]
    // Mean 17.5: 40 ms is under three times it.
    [InlineData(new[] { 10.0, 10.0, 10.0, 40.0 }, 40.0, false)]
    public void The_slowest_frame_is_a_hitch_over_three_times_the_mean(double[] times, double max, bool hitch)
    {
        var summary = FrameTimeSummary.Of(times);

        Assert.Equal(max, summary.Max);
        Assert.Equal(hitch, summary.HasHitch);
    }

    [Fact]
    public void Percentiles_come_from_the_sorted_times()
    {
        // The times run from 100 down to 1, so percentiles picked without sorting would come out
        // wrong.
        var times = Enumerable.Range(1, 100).Select(i => (double)(101 - i)).ToArray();

        var summary = FrameTimeSummary.Of(times);

        // The mean is 5050 / 100 = 50.5. The median is 51, the upper of the two middle values, not
        // their average.
        Assert.Equal((50.5, 51.0, 96.0, 100.0, 100.0), (summary.Mean, summary.Median, summary.P95, summary.P99, summary.Max));
    }
}
