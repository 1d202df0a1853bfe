/*
 * Checks how frame time is turned into fixed physics steps of 0.02 s, using a component that
 * counts the steps it receives.
 */
namespace Engine.Tests.Core;

public sealed class ClockTests : IDisposable
{
    private readonly EngineHost _host = TestHosts.Create();

    public void Dispose() => _host.Dispose();

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }
        public float StepDelta { get; private set; }

        protected internal override void OnPhysicsStep()
        {
            Steps++;
            StepDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// 60 frames of 1/60 s make 1 s, or 50 steps; 10 of 0.05 s make 25. One step fewer is accepted
    /// because float rounding can leave the last one just short.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.05f, 10, 25)]
    [InlineData(0.01f, 100, 50)]
    public void Fixed_steps_catch_up_with_scaled_time(float frame, int frames, int expectedSteps)
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        _host.Step(frames, frame);
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps);
        Assert.Equal(0.02f, counter.StepDelta);
    }

    [Fact]
    public void Catch_up_is_bounded_after_a_stall_and_time_scale_zero_stops_steps()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        _host.RunFrame(5f);
        Assert.Equal(FrameClock.MaxStepsPerFrame, counter.Steps);
        // 5 s would be 250 steps, so the cap cuts them off. Exactly one more step here shows that
        // the backlog was dropped, not carried over.
        _host.RunFrame(0.02f);
        Assert.Equal(FrameClock.MaxStepsPerFrame + 1, counter.Steps);

        _host.Clock.TimeScale = 0f;
        _host.Step(10);
        Assert.Equal(FrameClock.MaxStepsPerFrame + 1, counter.Steps);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.True(Time.UnscaledDeltaTime > 0f);
    }
}
