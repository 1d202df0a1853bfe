using System.Collections;
using Engine;

/// <summary>
/// The utility library every subsystem calls: delayed actions, remapping, number texts, vector and
/// angle helpers, object helpers and sorting. Stateless: every operation is a function of its arguments.
/// </summary>
public static partial class Extension
{
    /// <summary>
    /// Runs <paramref name="action"/> once the scaled frame times summed from this frame on reach
    /// <paramref name="delay"/>. The first step runs inside this call, so a delay of 0 or less runs the
    /// action before returning. The routine dies with <paramref name="mono"/>'s object (deactivated or
    /// destroyed); disabling only the component does not stop it.
    /// </summary>
    public static Routine Wait(this Behaviour mono, float delay, Action? action)
        => mono.StartRoutine(WaitSteps(delay, action));

    /// <summary>The same delay for a designer-wired event list.</summary>
    public static void Wait(this Behaviour mono, float delay, EventList? action)
        => mono.StartRoutine(WaitSteps(delay, action is null ? null : action.Invoke));

    private static IEnumerator WaitSteps(float delay, Action? action)
    {
        var elapsed = 0f;
        // The frame that started the wait counts toward the delay.
        while (elapsed < delay)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }
        action?.Invoke();
    }
}
