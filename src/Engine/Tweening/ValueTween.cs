namespace Engine.Tweening;

/// <summary>
/// Tweens a value of type <typeparamref name="T"/> through a setter. The start value is read from the
/// getter when the tween starts (after its delay), unless fixed by <see cref="From()"/>,
/// <see cref="From(T)"/> or made as a free value tween.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly ITweenInterpolator<T> _math;
    private T _start = default!;
    private T _end;
    private bool _startFixed;
    private bool _relativeApplied;

    internal ValueTween(Func<T>? getter, Action<T> setter, T end, float duration, ITweenInterpolator<T> math)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end;
        _math = math;
    }

    internal static ValueTween<T> Between(T from, T to, float duration, Action<T> setter, ITweenInterpolator<T> math)
        => new(null, setter, to, duration, math) { _start = from, _startFixed = true };

    /// <summary>The value at the start; read when the tween starts unless fixed before.</summary>
    public T StartValue => _start;

    /// <summary>The value at the end (a relative end is resolved when the tween starts).</summary>
    public T EndValue => _end;

    /// <summary>
    /// Plays from the given end to the value the property has now, and writes that end at once.
    /// A relative end is taken as an offset from the present value.
    /// </summary>
    public ValueTween<T> From()
    {
        ThrowIfStarted(nameof(From));
        if (_getter is null)
            throw new InvalidOperationException("A free value tween has no present value to return to.");
        var current = _getter();
        _start = IsRelative ? _math.Add(current, _end) : _end;
        _end = current;
        _startFixed = true;
        _relativeApplied = true;
        _setter(_start);
        return this;
    }

    /// <summary>Plays from <paramref name="value"/> (written at once) to the end.</summary>
    public ValueTween<T> From(T value)
    {
        ThrowIfStarted(nameof(From));
        _start = value;
        _startFixed = true;
        _setter(value);
        return this;
    }

    private protected override void Startup()
    {
        if (!_startFixed)
            _start = _getter!();
        if (IsRelative && !_relativeApplied)
        {
            _end = _math.Add(_start, _end);
            _relativeApplied = true;
        }
        _end = _math.ResolveEnd(_start, _end);
    }

    private protected override void Apply(int loop, float progress)
    {
        var from = _start;
        var to = _end;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var shift = _math.Repeat(_math.Delta(_start, _end), loop);
            from = _math.Add(from, shift);
            to = _math.Add(to, shift);
        }
        _setter(progress == 1f ? to : progress == 0f ? from : _math.Lerp(from, to, progress));
    }
}
