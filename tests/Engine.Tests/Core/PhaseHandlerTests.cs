using Engine.Physics;
using Engine.Tweening;

namespace Engine.Tests.Core;

public sealed class PhaseHandlerTests : IDisposable
{
    private readonly EngineHost _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_module_first_used_inside_a_phase_does_not_make_that_phase_run_twice()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        // The first collider of the host brings in the physics module, whose phase comes earlier.
        Tweens.DelayedCall(0f, static () => new GameObject("first collider").AddComponent<BoxCollider>(), unscaled: false);

        _host.Step(2, 0.1f);

        Assert.Equal(0.2f, value, 4);
        Assert.True(_host.TryGetModule<PhysicsWorld>(out _));
    }
}
