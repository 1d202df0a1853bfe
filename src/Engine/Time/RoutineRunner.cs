namespace Engine;

/// <summary>Resumes the host's routines whose waits are over, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Add(Routine routine) => _routines.Add(routine);

    public void Run(FrameClock clock, bool physicsStep)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            try
            {
                if (routine.Ready(clock, physicsStep))
                    routine.Advance();
            }
            catch (Exception ex)
            {
                // A failing step or wait condition ends its own routine; the others go on.
                routine.Stop();
                if (EngineHost.Current?.Options.RethrowHookExceptions ?? true)
                    throw;
                Log.Error($"Routine on '{routine.Host.Name}' failed: {ex}");
            }
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }
}
