using Engine.Tweening;

namespace Core.Manager;

/// <summary>Lists of running animations owned by their callers: add, remove, stop without completing.</summary>
public static class EzTweenExtension
{
    public static void Add<T>(T tween, List<T>? tweens) where T : Tween => (tweens ?? []).Add(tween);

    public static void Add<T>(List<T>? tweens, T tween) where T : Tween => Add(tween, tweens);

    public static void Remove<T>(T tween, List<T>? tweens) where T : Tween => (tweens ?? []).Remove(tween);

    public static void Remove<T>(List<T>? tweens, T tween) where T : Tween => Remove(tween, tweens);

    /// <summary>Stops a playing animation without running its completion; nothing for any other.</summary>
    public static void Kill<T>(T? tween) where T : Tween
    {
        if (tween is { IsPlaying: true })
            tween.Kill();
    }

    public static void KillAll<T>(List<T>? tweens) where T : Tween
    {
        // Killing may run callbacks that edit the list, so walk a copy.
        foreach (var tween in (tweens ?? []).ToArray())
            Kill(tween);
    }
}
