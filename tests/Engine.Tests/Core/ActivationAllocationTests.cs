/*
 * Guards object pooling against garbage: toggling an object with a component and a child must not
 * allocate once it has been warmed up.
 */
namespace Engine.Tests.Core;

public sealed class ActivationAllocationTests : IDisposable
{
    private readonly EngineHost _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    private sealed class Marker : Behaviour
    {
        public int Enables;

        protected internal override void OnEnable() => Enables++;
    }

    [Fact]
    public void Switching_a_pooled_object_on_and_off_allocates_nothing()
    {
        var item = new GameObject("item");
        var marker = item.AddComponent<Marker>();
        new GameObject("child").Transform.SetParent(item.Transform);
        // Warm-up, so that first-use allocations fall outside the measurement.
        for (var i = 0; i < 3; i++)
        {
            item.SetActive(false);
            item.SetActive(true);
        }

        var tries = 0;
        var allocated = AllocationMeter.Fewest(() =>
        {
            tries++;
            for (var i = 0; i < 100; i++)
            {
                item.SetActive(false);
                item.SetActive(true);
            }
        });

        Assert.Equal(0, allocated);
        // AddComponent enabled the marker once and the warm-up three times, hence 4. Each run of
        // the measured delegate adds 100, and tries counts those runs.
        Assert.Equal(4 + 100 * tries, marker.Enables);
    }
}
