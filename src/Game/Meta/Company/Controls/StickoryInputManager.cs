/*
 * Keeps a process-wide register of virtual axes and buttons, several allowed per name, that
 * on-screen controls join when enabled and leave when disabled. The static queries combine it with
 * PlayerInput: buttons are true if either source says so, while axes follow the precedence in
 * Axis. Touch queries pass straight through.
 */
using Engine;
using Engine.Input;

namespace StickoryControls;

/// <summary>
/// Answers axis and button queries by name from the on-screen controls registered under that name,
/// falling back to the engine's own input. A name's list, once made, stays when it empties.
/// </summary>
public class StickoryInputManager
{
    private static StickoryInputManager? s_instance;

    private readonly Dictionary<string, List<VirtualAxis>> _axes = [];
    private readonly Dictionary<string, List<VirtualButton>> _buttons = [];

    public static StickoryInputManager Instance => s_instance ??= new StickoryInputManager();

    /// <summary>Forgets every registration; the process-wide maps start over (tests).</summary>
    internal static void Reset() => s_instance = null;

    public static float GetAxis(string name) => Instance.Axis(name, raw: false);

    public static float GetAxisRaw(string name) => Instance.Axis(name, raw: true);

    public static bool GetButton(string name)
        => PlayerInput.GetButton(name) || Instance.AnyButton(name, static b => b.IsPressed);

    /// <summary>
    /// A virtual press shows one frame late and for one frame: recorded in frame 10, it is true
    /// only while FrameCount is 11.
    /// </summary>
    public static bool GetButtonDown(string name)
        => PlayerInput.GetButtonDown(name) || Instance.AnyButton(name, static b => b._lastPressedFrame == Time.FrameCount - 1);

    public static bool GetButtonUp(string name)
        => PlayerInput.GetButtonUp(name) || Instance.AnyButton(name, static b => b._lastReleasedFrame == Time.FrameCount - 1);

    /// <summary>
    /// Stays true after the last axis of that name has been unregistered.
    /// </summary>
    public static bool AxisExists(string name) => Instance._axes.ContainsKey(name);

    public static bool ButtonExists(string name) => Instance._buttons.ContainsKey(name);

    public static Touch GetTouch(int i) => PlayerInput.GetTouch(i);

    public static int TouchCount => PlayerInput.TouchCount;

    public static void RegisterVirtualAxis(VirtualAxis axis) => Add(Instance._axes, axis.Name, axis);

    public static void RegisterVirtualButton(VirtualButton button) => Add(Instance._buttons, button.Name, button);

    public static void UnregisterVirtualAxis(VirtualAxis axis)
    {
        if (!Instance._axes.TryGetValue(axis.Name, out var list))
            Log.Error("Trying to unregister an axis " + axis.Name + " that was never registered");
        else if (!list.Remove(axis))
            Log.Error("Requested axis " + axis.Name + " exists, but there's no such virtual axis that you're trying to unregister");
    }

    public static void UnregisterVirtualButton(VirtualButton button)
    {
        if (!Instance._buttons.TryGetValue(button.Name, out var list))
            Log.Error("Trying to unregister a button that was never registered");
        else if (!list.Remove(button))
            Log.Error("Requested button axis exists, but there's no such virtual button that you're trying to unregister");
    }

    /// <summary>
    /// A registered name, even with an empty list, is settled by the axes branch and never reaches
    /// the buttons. Only a name with no axis list can read 1 from a held virtual button.
    /// </summary>
    private float Axis(string name, bool raw)
    {
        var engine = raw ? PlayerInput.GetAxisRaw(name) : PlayerInput.GetAxis(name);
        if (_axes.TryGetValue(name, out var axes))
        {
            // Engine input wins over on-screen controls whenever it is not practically zero.
            if (!Approximately(engine))
                return engine;
            // The earliest registered deflected axis wins and values are not summed: with -1 and 1
            // both held on one name, registration order decides.
            foreach (var axis in axes)
            {
                if (!Approximately(axis.Value))
                    return axis.Value;
            }
            return 0f;
        }
        if (AnyButton(name, static b => b.IsPressed))
            return 1f;
        return engine;
    }

    private bool AnyButton(string name, Func<VirtualButton, bool> test)
    {
        if (!_buttons.TryGetValue(name, out var buttons))
            return false;
        foreach (var button in buttons)
        {
            if (test(button))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Duplicates are not filtered, so each registration needs its own unregistration; Remove takes
    /// out one entry at a time.
    /// </summary>
    private static void Add<T>(Dictionary<string, List<T>> map, string name, T record)
    {
        if (!map.TryGetValue(name, out var list))
            map[name] = list = [];
        list.Add(record);
    }

    private static bool Approximately(float value) => MathF.Abs(value) < 1e-6f;
}
