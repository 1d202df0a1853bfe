/*
 * Builds 24 decorations with three looks each and checks that SnowEnv leaves one look active and
 * that each look turns up.
 */
using Engine;

namespace Game.Tests.Scrape;

public class SnowEnvTests
{
    [Fact]
    public void EachDecorationShowsOneOfItsLooksChosenAtRandomAndEveryLookComesUp()
    {
        var shown = new HashSet<int>();
        using var t = new TestHost();
        for (var i = 0; i < 24; i++)
        {
            var go = new GameObject("SnowEnv");
            for (var k = 0; k < 3; k++)
            {
                var look = new GameObject($"Look{k}");
                look.Transform.SetParent(go.Transform, false);
                // Starts with the middle look showing, so another result means SnowEnv switched
                // it; with even odds, 24 draws miss a look about once in 5,600 runs.
                look.SetActive(k == 1);
            }
            go.AddComponent<SnowEnv>();
            t.Step();

            var active = Enumerable.Range(0, 3).Where(k => go.Transform.GetChild(k).GameObject.ActiveSelf).ToList();
            shown.Add(Assert.Single(active));
        }
        Assert.Equal(3, shown.Count);
    }
}
