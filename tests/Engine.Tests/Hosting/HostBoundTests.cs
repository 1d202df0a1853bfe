/*
 * Pins down what a host owns while it runs: the slot behind EngineHost.Current, a seeded random
 * sequence and the culture settings. One test disposes its host and then makes a call that needs
 * one, taking the call's name and the start of its error message from CallsWithoutAHost. The other
 * two build hosts directly and compare the random draws or the culture with values taken outside
 * the host.
 */
using System.Collections;
using System.Globalization;
using Engine.Tests.Core;
using Engine.Tweening;

namespace Engine.Tests.Hosting;

/// <summary>What belongs to a host: calls that need one fail loudly without it; its random sequence and culture are its own.</summary>
public sealed class HostBoundTests
{
    public static TheoryData<string, string> CallsWithoutAHost => new()
    {
        { "add a behaviour", "Enabling 'holder' (Walker) needs a running engine host" },
        { "start a routine", "Starting a routine on 'holder' needs a running engine host" },
        { "start a tween", "Tweens.Runner needs a running engine host" },
        { "draw a random number", "Drawing a random number needs a running engine host" },
    };

    [Theory]
    [MemberData(nameof(CallsWithoutAHost))]
    public void A_call_that_needs_a_host_names_itself_when_there_is_none(string call, string message)
    {
        // The walker has to be made while a host runs, since adding a behaviour without one
        // throws. It outlives that host so that the routine case has something to start on.
        Walker walker;
        using (var host = TestHosts.Create())
            walker = new GameObject("holder").AddComponent<Walker>();
        Assert.Null(EngineHost.Current);

        // Rows are matched by their text, so a row whose name fits no arm falls through to the
        // random draw and then fails on its message.
        Action act = call switch
        {
            "add a behaviour" => () => new GameObject("holder").AddComponent<Walker>(),
            "start a routine" => () => walker.StartRoutine(Steps()),
            "start a tween" => () => Tweens.To(() => 0f, _ => { }, 1f, 1f),
            _ => () => _ = Rng.Value,
        };

        var error = Assert.Throws<InvalidOperationException>(act);
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void Each_host_draws_from_its_own_seeded_sequence()
    {
        // A second generator with the same seed predicts the draws, advancing once per compared
        // value.
        var expected = new Random(5);
        using var first = new EngineHost(new EngineHostOptions { Seed = 5 });
        Assert.Equal(expected.NextDouble(), Rng.Value, 6);

        // Another host made and used meanwhile does not move the first one's sequence.
        using (var other = new EngineHost(new EngineHostOptions { Seed = 99 }))
            _ = Rng.Value;
        first.Step(1);
        Assert.Same(first, EngineHost.Current);

        // This must be the second number of seed 5. A draw by the other host from a shared
        // sequence would have shifted it.
        Assert.Equal(expected.NextDouble(), Rng.Value, 6);
    }

    [Fact]
    public void A_host_puts_back_the_culture_it_set_when_disposed()
    {
        var before = CultureInfo.CurrentCulture;
        using (new EngineHost(new EngineHostOptions { Culture = CultureInfo.GetCultureInfo("de-DE") }))
            Assert.Equal("1,5", 1.5f.ToString(CultureInfo.CurrentCulture));

        Assert.Same(before, CultureInfo.CurrentCulture);
        Assert.Same(before, CultureInfo.CurrentUICulture);
    }

    private static IEnumerator Steps()
    {
        yield return null;
    }
}
