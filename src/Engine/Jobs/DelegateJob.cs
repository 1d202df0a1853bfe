namespace Engine.Jobs;

/// <summary>Adapts a (index, state) delegate to <see cref="IParallelJob"/>.</summary>
internal readonly struct DelegateJob<TState>(TState state, Action<int, TState> body) : IParallelJob
{
    public void Execute(int index) => body(index, state);
}
