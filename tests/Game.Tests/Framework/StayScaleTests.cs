/*
 * Samples StayScale's endless pulse at half-tween steps: growth from zero to the maximum, then
 * swings between minimum and maximum. Enabling the component again starts over from zero.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Tests.Framework;

public class StayScaleTests
{
    [Fact]
    public void GrowsFromNothingThenPulsesAndRestartsFromNothingWhenEnabledAgain()
    {
        using var t = new TestHost();
        var go = new GameObject("pulse");
        // Kept inactive while the settings are made, so that the pulse first starts with the
        // test's own values.
        go.SetActive(false);
        var pulse = go.AddComponent<StayScale>();
        pulse.maxScale = 1.2f;
        pulse.minScale = 0.8f;
        pulse.duration = 0.25f;
        pulse.easeToMax = Ease.Linear;
        pulse.easeToMin = Ease.Linear;
        go.SetActive(true);

        var seen = new List<float>();
        for (var frame = 0; frame < 9; frame++)
        {
            // Each step is half of the 0.25 s duration: 0 to 1.2 passes 0.6, and every later swing
            // between 1.2 and 0.8 passes 1.
            t.Step(1, 0.125f);
            seen.Add(MathF.Round(pulse.Transform.LocalScale.X, 3));
        }
        Assert.Equal([0.6f, 1.2f, 1f, 0.8f, 1f, 1.2f, 1f, 0.8f, 1f], seen);

        pulse.Enabled = false;
        pulse.Enabled = true;
        Assert.Equal(Vector3.Zero, pulse.Transform.LocalScale);
        t.Step(1, 0.125f);
        Assert.Equal(0.6f, pulse.Transform.LocalScale.X, 3);
        t.Step(2, 0.125f);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 3);
    }
}
