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
        // The bar's percent text is new each time it changes, walking or riding; leave it out here.
        s.Gm.otherObjects.grassProgress!.text = null;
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
        var bar = s.Gm.otherObjects.grassProgress!.Get();
        var allocated = AllocationMeter.Measure(() => Drive(0.3f, -1f, 60));

        Assert.True(spot.isUse);
        Assert.True(s.Gm.otherObjects.grassProgress!.Get() > bar);
        // Mowing on foot in this scene also makes an odd small object now and then; what is ruled
        // out is anything made every frame, which would come to well over a kilobyte here.
        Assert.InRange(allocated, 0, 400);
    }
}
