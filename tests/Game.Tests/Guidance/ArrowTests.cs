/*
 * Tests the guidance arrow that points at a transform or a fixed point, hides its model near the
 * target and may run an action when a pointing ends. Scene loads an arrow at the origin with a
 * hide distance of 2 and a pad 10 units ahead. ShowStart takes effect at once for the target and
 * any pending action, but direction and visibility are read only after a step.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Guidance;

public class ArrowTests
{
    private static readonly SceneDefinition Setup = new("Setup", static _ => { });

    private static (TestHost Host, Arrow Arrow, Transform Pad) Scene()
    {
        var host = new TestHost(Setup, new SceneDefinition("Arrow", static _ =>
        {
            var go = new GameObject("Arrow");
            var model = new GameObject("Model");
            model.Transform.SetParent(go.Transform, false);
            var arrow = go.AddComponent<Arrow>();
            arrow.model = model;
            arrow.hideDis = 2f;
            arrow.dis = new Vector3(0f, 0f, 1f);
            new GameObject("Pad").Transform.Position = new Vector3(0f, 0f, 10f);
        }));
        host.Host.Scenes.Load("Arrow");
        host.Step();
        return (host, Arrow.instance!, GameObject.Find("Pad")!.Transform);
    }

    [Fact]
    public void ItStartsStoppedAndHiddenAndANewPointingRunsTheOldActionOnceFirst()
    {
        var (host, arrow, pad) = Scene();
        using var _ = host;
        Assert.True(arrow.isstop);
        Assert.False(arrow.Enabled);
        Assert.False(arrow.model!.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 1f), arrow.model.Transform.LocalPosition);

        var runs = 0;
        arrow.ShowStart(pad, true, () => runs++);
        Assert.True(arrow.Enabled);
        Assert.True(arrow.IsThis(pad));
        // Replacing a pointing that never reached its target still runs that pointing's action,
        // exactly once.
        arrow.ShowStart(new Vector3(5f, 0f, 0f), false, null);
        Assert.Equal(1, runs);
        host.Step();
        Assert.Equal(Vector3.UnitX, Vector3.Normalize(arrow.rot));

        // A point pointing, or a stopped arrow, is not "at the pad" any more, whatever it pointed at before.
        Assert.False(arrow.IsThis(pad));
        arrow.ShowStart(pad, false, null);
        arrow.ShowStop();
        Assert.False(arrow.IsThis(pad));
    }

    /// <summary>
    /// The hide distance is 2 and the comparison is strict: at exactly 2 the model shows, unless
    /// offModel keeps it hidden. Height does not count: a target 1.5 away and 9 up is over 9 units
    /// off in a straight line, yet the model hides. The last row shows that coming near ends the
    /// pointing only when hideStop is set.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 9f, false, false, false)]
    [InlineData(2f, 0f, false, false, true)]
    [InlineData(2f, 0f, true, false, false)]
    [InlineData(1.5f, 0f, false, true, false)]
    public void NearItsTargetItHidesItsModelAndAHideStopPointingStopsAndRunsItsAction(float distance, float height, bool offModel, bool hideStop, bool shown)
    {
        var (host, arrow, _) = Scene();
        using var __ = host;
        var runs = 0;
        arrow.offModel = offModel;
        arrow.ShowStart(new Vector3(distance, height, 0f), hideStop, () => runs++);
        host.Step();
        Assert.Equal(shown, arrow.model!.ActiveSelf);
        Assert.Equal(hideStop, arrow.isstop);
        Assert.Equal(hideStop ? 1 : 0, runs);
    }
}
