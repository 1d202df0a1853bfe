namespace Engine.Tests.Core;

/// <summary>
/// Behaviours added, removed, enabled and destroyed while the frame hooks are being walked: a removed
/// one that has not run yet does not run, an added or enabled one first runs in the next pass, and the
/// rest run once each, in order.
/// </summary>
public sealed class WalkChangeTests : IDisposable
{
    private readonly EngineHost _host = TestHosts.Create(new SceneDefinition("Walk", _ => { }));
    private readonly List<string> _passes = [];
    private readonly Dictionary<string, Walker> _walkers = [];

    public WalkChangeTests()
    {
        _host.Start();
        // Build order is walk order; x has run, then was disabled: it sits between a and b.
        foreach (var name in new[] { "a", "x", "b", "c" })
        {
            var walker = new GameObject(name).AddComponent<Walker>();
            walker.Passes = _passes;
            _walkers[name] = walker;
        }
        _host.Step(1);
        _walkers["x"].Enabled = false;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("a", "disable", "b", "a c", "a c")]
    [InlineData("b", "disable", "c", "a b", "a b")]
    [InlineData("c", "disable", "a", "a b c", "b c")]
    [InlineData("b", "disable", "b", "a b c", "a c")]
    [InlineData("a", "destroy", "a", "a b c", "b c")]
    [InlineData("b", "destroy", "c", "a b", "a b")]
    [InlineData("c", "destroy", "b", "a b c", "a c")]
    [InlineData("a", "destroy", "b", "a c", "a c")]
    [InlineData("a", "enable", "x", "a b c", "a x b c")]
    [InlineData("c", "enable", "x", "a b c", "a x b c")]
    [InlineData("a", "add", "n", "a b c", "a b c n")]
    [InlineData("b", "add", "n", "a b c", "a b c n")]
    [InlineData("c", "add", "n", "a b c", "a b c n")]
    [InlineData("a", "disable and enable", "b", "a c", "a b c")]
    [InlineData("c", "disable and enable", "a", "a b c", "a b c")]
    [InlineData("b", "enable and disable", "x", "a b c", "a b c")]
    public void A_change_made_during_the_walk_shows_in_the_right_pass(string actor, string change, string target, string thisPass, string nextPass)
    {
        _walkers[actor].Act = () => Change(change, target);
        _passes.Clear();

        _host.Step(1);
        var first = string.Join(' ', _passes);
        _passes.Clear();
        _host.Step(1);

        Assert.Equal((thisPass, nextPass), (first, string.Join(' ', _passes)));
    }

    private void Change(string change, string target)
    {
        switch (change)
        {
            case "disable": _walkers[target].Enabled = false; break;
            case "enable": _walkers[target].Enabled = true; break;
            case "destroy": EngineObject.Destroy(_walkers[target].GameObject); break;
            case "add": new GameObject(target).AddComponent<Walker>().Passes = _passes; break;
            case "disable and enable":
                _walkers[target].Enabled = false;
                _walkers[target].Enabled = true;
                break;
            case "enable and disable":
                _walkers[target].Enabled = true;
                _walkers[target].Enabled = false;
                break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }
}
