/*
 * Answers input queries by passing each one on to the InputState module of the host that is
 * current at the moment of the call. Nothing is stored here, so an answer reflects that module's
 * frame and changes when it applies its queued input in the input phase. Code that must keep to
 * one particular host should hold that host's InputState instead.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>The current host's <see cref="InputState"/>, for code that reads input without a host at hand.</summary>
public static class PlayerInput
{
    /// <summary>
    /// Resolved on each read and not kept in a field, so a change of current host takes effect at
    /// once.
    /// </summary>
    private static InputState State => InputState.Current;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 PointerDelta => State.PointerDelta;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerDown => State.PointerDown;

    public static bool PointerUp => State.PointerUp;

    public static float MouseWheel => State.MouseWheel;

    public static int TouchCount => State.TouchCount;

    public static bool AnyKeyDown => State.AnyKeyDown;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static float GetAxis(string name) => State.GetAxis(name);

    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    public static bool GetButton(string name) => State.GetButton(name);

    public static bool GetButtonDown(string name) => State.GetButtonDown(name);

    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
}
