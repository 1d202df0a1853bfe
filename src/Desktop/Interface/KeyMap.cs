/*
 * Translates Raylib window keys into engine keys through one table, which the static initialiser
 * builds once. InputBridge walks the table each frame and injects a press or release for the
 * entries that changed, while ToEngine looks up one key in the same table. The mapping is
 * many-to-one: Enter and the keypad's Enter both report Key.Enter.
 */
using Engine.Input;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>Which window key reports which engine key.</summary>
public static class KeyMap
{
    private static readonly (KeyboardKey Window, Key Engine)[] s_pairs = Build();

    /// <summary>Every window key the engine hears about, with its engine key.</summary>
    public static ReadOnlySpan<(KeyboardKey Window, Key Engine)> Pairs => s_pairs;

    /// <summary>
    /// Scans the table in order and returns the first match; a key with no entry gives Key.None.
    /// </summary>
    public static Key ToEngine(KeyboardKey key)
    {
        foreach (var (window, engine) in Pairs)
        {
            if (window == key)
                return engine;
        }
        return Key.None;
    }

    private static (KeyboardKey Window, Key Engine)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        // Adding i to both enums works only while each numbers its letters consecutively: i = 2
        // pairs C with C.
        for (var i = 0; i < 26; i++)
            pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
        {
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            // The keypad shares the digits of the top row: i = 3 sends both Three and Kp3 to
            // Digit0 + 3.
            pairs.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        }
        // This range includes F6, so the engine hears that key besides InputBridge acting on it.
        for (var i = 0; i < 12; i++)
            pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        pairs.AddRange(
        [
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Insert, Key.Insert),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.LeftShift, Key.LeftShift),
            (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl),
            (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt),
            (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Minus, Key.Minus),
            (KeyboardKey.KpSubtract, Key.Minus),
            (KeyboardKey.Period, Key.Period),
            (KeyboardKey.KpDecimal, Key.Period),
            (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.KpDivide, Key.Slash),
            (KeyboardKey.Equal, Key.Equals),
            (KeyboardKey.KpEqual, Key.Equals),
        ]);
        return [.. pairs];
    }
}
