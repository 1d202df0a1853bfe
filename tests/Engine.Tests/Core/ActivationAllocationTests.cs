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
        for (var i = 0; i < 3; i++)
        {
            item.SetActive(false);
            item.SetActive(true);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            item.SetActive(false);
            item.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(104, marker.Enables);
    }
}
