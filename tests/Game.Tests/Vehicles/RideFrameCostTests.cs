using Engine;

namespace Game.Tests.Vehicles;

public class RideFrameCostTests
{
    [Fact]
    public void MowingOnTheTruckAllocatesNothingEveryFrameOnceWarm()
    {
        // The Backyard, after a first ride: the spot stands, the mower parks alone.
        using var s = new RideScene(1, isFirst: 1);
        var spot = s.Spot;
        foreach (var record in GameLevel.instance!.levelProgress.data)
        {
            // Cut-grass items stay on the stack for good, so their pool grows by design; leave them out here.
            if (record.particle is { } field)
                field.rate = 0f;
        }
        // Warm means every pooled cut effect has held its most particles once.
        for (var i = 0; i < 256; i++)
        {
            var effect = s.Gm.part.Get(i);
            effect.Emit(effect.Main.MaxParticles);
        }
        spot.Ride();
        s.Play(0.6f);
        Assert.True(spot.isUse);

        void Drive(float x, float y, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                s.Player.Move(x, y);
                s.Step();
            }
        }
        // Warm up along one lane into the lawn, then measure the next one: the countdown's texts and
        // the buffers that grow with a step's contacts have met their largest before the measurement.
        Drive(-0.3f, 1f, 150);
        Drive(1f, 0f, 40);
        var bar = s.Gm.otherObjects.grassProgress!;
        var (filled, shown) = (bar.Get(), bar.text!.Text);
        var allocated = AllocationMeter.Measure(() => Drive(0.3f, -1f, 60));

        Assert.True(spot.isUse);
        Assert.True(bar.Get() > filled);
        // The percentage changed with the mown share, and writing it made nothing.
        Assert.NotEqual(shown, bar.text.Text);
        Assert.Equal(0, allocated);
    }
}
