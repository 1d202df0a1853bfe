/// <summary>
/// Releases the joystick and stops the player before an ad covers the screen. The level's input
/// controller sets <see cref="InputResetHook"/>; without one (a scene with no controller) nothing happens.
/// </summary>
public static class InputRelease
{
    public static Action? InputResetHook { get; set; }

    public static void InputReset() => InputResetHook?.Invoke();
}
