namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. Tweens are placed one after another
/// (<see cref="Append"/>), alongside the last placed one (<see cref="Join"/>) or at a time
/// (<see cref="Insert"/>); intervals pad the timeline. Build it before it starts; a tween placed in
/// it belongs to it from then on. Sequences run linearly unless given an ease.
/// <para>
/// Items at the same moment run in the order they were placed. Going forward, earlier-starting
/// tweens are moved first, so a later tween on the same property wins; a tween starts (takes its
/// start values) when the playhead reaches its place, and callbacks run when the playhead passes
/// their time, in either direction. On completion every tween in it ends exactly on
/// its end state. Incremental loops of a sequence play like restart loops.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = [];
    private double _lastStart;
    private double _position = -1;
    private int _loop;

    internal Sequence()
        : base(0f) => Ease = Ease.Linear;

    /// <summary>Places <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the start time of the last placed item.</summary>
    public Sequence Join(Tween tween) => Insert((float)_lastStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atTime"/> seconds; the timeline grows to hold it.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        Adopt(tween);
        var start = Math.Max(0f, atTime);
        AddItem(new SequenceItem(start, tween, null));
        _lastStart = start;
        Duration = (float)Math.Max(Duration, start + tween.Span);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the start, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        var span = tween.Span;
        Shift(span);
        _items.Insert(0, new SequenceItem(0, tween, null));
        _lastStart = 0;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted(nameof(AppendInterval));
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        ThrowIfStarted(nameof(PrependInterval));
        Shift(Math.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted(nameof(InsertCallback));
        var start = Math.Max(0f, atTime);
        AddItem(new SequenceItem(start, null, callback));
        _lastStart = start;
        Duration = Math.Max(Duration, start);
        return this;
    }

    private protected override void Startup()
    {
        // A placed tween may have been given a delay or loops afterwards.
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween is { } tween)
                Duration = (float)Math.Max(Duration, _items[i].Start + tween.Span);
        }
    }

    private protected override void Apply(int loop, float progress)
    {
        if (loop != _loop)
        {
            if (LoopType != LoopType.Yoyo)
                ResetItems();
            _loop = loop;
        }
        Seek(progress >= 1f ? Duration : (double)progress * Duration);
    }

    private protected override void RewindToStart()
    {
        ResetItems();
        _loop = 0;
    }

    private void Seek(double time)
    {
        var rewinds = Rewinds;
        var previous = _position;
        _position = time;
        if (time >= previous)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                var reached = item.Start <= time + Epsilon;
                if (item.Callback is { } callback)
                {
                    if (reached && item.Start > previous + Epsilon)
                        callback();
                }
                else if (reached && item.Tween is { IsActive: true } tween)
                {
                    tween.DriveNested(Math.Max(0, time - item.Start));
                }
                if (Interrupted(rewinds))
                    return;
            }
            return;
        }
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Callback is { } callback)
            {
                if (item.Start < previous - Epsilon && item.Start >= time - Epsilon)
                    callback();
            }
            else if (item.Tween is { IsActive: true, HasStarted: true } tween)
            {
                tween.DriveNested(time - item.Start);
            }
            if (Interrupted(rewinds))
                return;
        }
    }

    /// <summary>Puts every started tween back to its start, latest first so the earliest start values win.</summary>
    private void ResetItems()
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            _items[i].Tween?.ResetNested();
        _position = -1;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted("Adding to a sequence");
        if (tween == this)
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.IsNested)
            throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (!tween.IsActive || tween.HasStarted)
            throw new ArgumentException("Only a tween that has not started can join a sequence.", nameof(tween));
        if (double.IsInfinity(tween.PlayTime))
            throw new ArgumentException("A tween that loops for ever cannot join a sequence.", nameof(tween));
        tween.Parent = this;
    }

    private void AddItem(SequenceItem item)
    {
        var index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
            index--;
        _items.Insert(index, item);
    }

    private void Shift(double seconds)
    {
        ThrowIfStarted("Prepending");
        for (var i = 0; i < _items.Count; i++)
            _items[i] = _items[i] with { Start = _items[i].Start + seconds };
        _lastStart += seconds;
        Duration += (float)seconds;
    }
}
