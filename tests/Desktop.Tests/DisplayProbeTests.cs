/*
 * Checks that DisplayProbe.FindProblem names the reason no window can open, given display
 * variables through a lookup instead of the real environment.
 */
namespace Desktop.Tests;

public sealed class DisplayProbeTests
{
    /// <summary>
    /// Empty variables count as unset. The last case needs display :987 to have no X server,
    /// because the probe really has to fail to connect.
    /// </summary>
    [Theory]
    [InlineData(null, null, DisplayProbe.MissingDisplayMessage)]
    [InlineData("", "", DisplayProbe.MissingDisplayMessage)]
    [InlineData(null, "wayland-0", "needs Xwayland")]
    [InlineData(":987", null, "could not connect to the X display ':987'")]
    public void A_display_that_cannot_take_a_window_is_named(string? display, string? wayland, string expected)
    {
        var problem = DisplayProbe.FindProblem(name => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        });

        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
    }
}
