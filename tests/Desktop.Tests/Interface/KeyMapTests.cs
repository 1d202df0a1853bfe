/*
 * Checks the table that translates window keys to engine keys, once from each side. The first test
 * looks up chosen window keys through ToEngine, and the second goes through Pairs to see that no
 * engine key is left without a window key.
 */
using Desktop.Interface;
using Engine.Input;
using Raylib_cs;

namespace Desktop.Tests.Interface;

public sealed class KeyMapTests
{
    /// <summary>
    /// Several window keys may share one engine key, as both Enter keys do, and keypad 7 gives
    /// Digit7. A key without an entry, such as CapsLock, gives None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Kp7, Key.Digit7)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.Right, Key.Right)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.Tab, Key.Tab)]
    [InlineData(KeyboardKey.Delete, Key.Delete)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F6, Key.F6)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.LeftControl, Key.LeftControl)]
    [InlineData(KeyboardKey.Equal, Key.Equals)]
    [InlineData(KeyboardKey.CapsLock, Key.None)]
    public void Window_keys_report_their_engine_key(KeyboardKey window, Key expected)
        => Assert.Equal(expected, KeyMap.ToEngine(window));

    [Fact]
    public void Every_engine_key_can_be_pressed_from_the_keyboard()
    {
        var reachable = new HashSet<Key>();
        foreach (var (_, engine) in KeyMap.Pairs)
            reachable.Add(engine);

        // Going through the enum itself means a newly added engine key fails here until it gets a
        // pair. None is left out because it stands for no key.
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !reachable.Contains(k)).ToList();
        Assert.Empty(missing);
    }
}
