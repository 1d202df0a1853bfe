namespace Engine.Tweening;

/// <summary>
/// The arithmetic a value tween needs for its type. <see cref="Lerp"/> must not clamp: overshooting
/// eases pass values outside 0..1. Relative ends and incremental loops use the other members.
/// </summary>
public interface ITweenInterpolator<T>
{
    T Lerp(T from, T to, float t);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    T Delta(T from, T to);

    /// <summary>A value moved on by a change.</summary>
    T Add(T value, T delta);

    /// <summary>A change applied <paramref name="times"/> times over.</summary>
    T Repeat(T delta, int times);

    /// <summary>The end actually travelled to, once the start is known.</summary>
    T ResolveEnd(T from, T to) => to;
}
