/*
 * Checks that AllocationMeter reports real allocations, reads zero for work without any, and
 * repeats a window only until one reads zero.
 */
namespace Engine.Tests.Diagnostics;

public class AllocationMeterTests
{
    /// <summary>
    /// Storing the arrays in a static field keeps them reachable, so the JIT cannot optimise the
    /// allocations away.
    /// </summary>
    private static object? s_kept;

    [Fact]
    public void Work_that_allocates_reads_its_bytes_on_every_try()
    {
        var tries = 0;
        var fewest = AllocationMeter.Fewest(() =>
        {
            tries++;
            for (var i = 0; i < 10; i++)
                s_kept = new byte[16];
        });

        Assert.Equal(AllocationMeter.DefaultTries, tries);
        // A 16-byte array takes 40 bytes on a 64-bit runtime; the upper bound leaves some room.
        Assert.InRange(fewest, 10 * 40, 10 * 64);
    }

    [Fact]
    public void Work_that_allocates_nothing_reads_nothing_after_the_thread_allocated_and_is_tried_once()
    {
        // Leaves the thread's allocation buffer partly used, as test code does before a measure.
        s_kept = new object();
        var tries = 0;

        Assert.Equal(0, AllocationMeter.Fewest(() => tries++));
        Assert.Equal(1, tries);
        Assert.Equal(0, AllocationMeter.Measure(static () => { }));
    }

    [Fact]
    public void A_window_that_reads_bytes_once_is_tried_again()
    {
        var readings = new Queue<long>([4712, 0, 99]);

        Assert.Equal(0, AllocationMeter.FewestOf(readings.Dequeue));
        // Reading stopped at the 0, so 99 is still queued.
        Assert.Single(readings);
        Assert.Throws<ArgumentOutOfRangeException>(() => AllocationMeter.FewestOf(() => 0, tries: 0));
    }
}
