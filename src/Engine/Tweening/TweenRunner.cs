namespace Engine.Tweening;

/// <summary>
/// Updates every running tween once a frame, in the tween phase (after routines, before late hooks),
/// in creation order. A tween made during that phase (in a tween callback) joins from the next
/// frame, so callbacks may create, kill or complete tweens freely. Game code reaches it through
/// <see cref="Tweens"/>.
/// </summary>
public sealed class TweenRunner : EngineModule
{
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _joining = [];

    protected override void Attach(EngineHost host) => host.AddPhaseHandler(FramePhase.Tweens, 0, RunPhase);

    protected internal override void Detach()
    {
        _running.Clear();
        _joining.Clear();
    }

    internal void Add(Tween tween) => _joining.Add(tween);

    /// <summary>One update: scaled tweens advance by <paramref name="scaledDelta"/>, unscaled ones by <paramref name="unscaledDelta"/>.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        for (var i = 0; i < _joining.Count; i++)
        {
            if (IsTopLevel(_joining[i]))
                _running.Add(_joining[i]);
        }
        _joining.Clear();
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                var tween = _running[i];
                if (IsTopLevel(tween))
                    Run(tween, tween.Unscaled ? unscaledDelta : scaledDelta);
            }
        }
        finally
        {
            RemoveEnded();
        }
    }

    /// <summary>Kills every tween; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public int KillAll(bool complete = false)
        => ForEachMatch(null, onlyTweening: false, static (t, complete) => t.Kill(complete), complete);

    /// <summary>Kills the tweens whose target is <paramref name="targetOrId"/> (or whose id equals it). Returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return ForEachMatch(targetOrId, onlyTweening: false, static (t, complete) => t.Kill(complete), complete);
    }

    /// <summary>Completes the tweens of <paramref name="targetOrId"/>. Returns how many.</summary>
    public int Complete(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return ForEachMatch(targetOrId, onlyTweening: true, static (t, _) => t.Complete(), false);
    }

    /// <summary>Rewinds the tweens of <paramref name="targetOrId"/> to their start, paused. Returns how many.</summary>
    public int Rewind(object targetOrId, bool includeDelay = true)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return ForEachMatch(targetOrId, onlyTweening: false, static (t, includeDelay) => t.Rewind(includeDelay), includeDelay);
    }

    /// <summary>True while a tween of <paramref name="targetOrId"/> is alive and not yet complete (paused counts).</summary>
    public bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return Find(_running, targetOrId) || Find(_joining, targetOrId);
    }

    private static bool Find(List<Tween> list, object targetOrId)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (IsTopLevel(tween) && !tween.IsComplete && Matches(tween, targetOrId))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Acts on a snapshot of the matching tweens (all of them for a null <paramref name="targetOrId"/>),
    /// so callbacks the action sets off may change the lists; one whose callback throws is dropped and
    /// the rest still get their turn. Returns how many matched.
    /// </summary>
    private int ForEachMatch(object? targetOrId, bool onlyTweening, Action<Tween, bool> action, bool flag)
    {
        var matches = ListPool<Tween>.Rent();
        AddMatches(_running, targetOrId, onlyTweening, matches);
        AddMatches(_joining, targetOrId, onlyTweening, matches);
        for (var i = 0; i < matches.Count; i++)
        {
            try
            {
                action(matches[i], flag);
            }
            catch (Exception ex) when (!Host.Options.RethrowHookExceptions)
            {
                Drop(matches[i], ex);
            }
        }
        var count = matches.Count;
        ListPool<Tween>.Return(matches);
        return count;
    }

    private static void AddMatches(List<Tween> list, object? targetOrId, bool onlyTweening, List<Tween> matches)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (!IsTopLevel(tween) || (onlyTweening && tween.IsComplete))
                continue;
            if (targetOrId is null || Matches(tween, targetOrId))
                matches.Add(tween);
        }
    }

    private static bool Matches(Tween tween, object targetOrId)
        => ReferenceEquals(tween.Target, targetOrId) || (tween.Id is not null && tween.Id.Equals(targetOrId));

    private static bool IsTopLevel(Tween tween) => tween.IsActive && !tween.IsNested;

    private void RunPhase() => Advance(Host.Clock.DeltaTime, Host.Clock.UnscaledDeltaTime);

    private void Run(Tween tween, float delta)
    {
        try
        {
            tween.Tick(delta);
        }
        catch (Exception ex) when (!Host.Options.RethrowHookExceptions)
        {
            Drop(tween, ex);
        }
    }

    private static void Drop(Tween tween, Exception ex)
    {
        tween.Die();
        Log.Error($"Tween on '{tween.Target}' failed and was dropped: {ex}");
    }

    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            if (IsTopLevel(_running[i]))
                _running[kept++] = _running[i];
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
