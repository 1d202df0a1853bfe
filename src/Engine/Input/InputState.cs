using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Input;

/// <summary>
/// Pointer, keys, typed text, wheel and the named axes of one host. The window or a test feeds it
/// through the Inject methods at any time; the calls take effect, in the order they were made, at the
/// start of the next frame's input phase, before the UI event system runs. Between two frames the
/// state is stable: a press and a release reported before one frame are both seen in that frame.
/// <para>
/// Screen space: pixels, origin at the bottom-left corner of the window, +x right, +y up (the same
/// space as UI world positions). A window that reports y from the top uses <see cref="InjectWindowPointer"/>.
/// </para>
/// The mouse and a single finger are the same pointer: touch 0.
/// </summary>
public sealed class InputState : EngineModule
{
    /// <summary>Runs before <see cref="UI.EventSystem.PhaseOrder"/> in the input phase.</summary>
    public const int PhaseOrder = -100;

    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    private const string Fire1 = "Fire1";

    private const int KeySlots = 512;

    private readonly List<PointerSample> _pendingPointer = [];
    private readonly List<PointerSample> _framePointer = [];
    private readonly List<(Key Key, bool Down)> _pendingKeys = [];
    private readonly List<char> _pendingText = [];
    private readonly List<char> _frameText = [];
    private readonly bool[] _held = new bool[KeySlots];
    private readonly bool[] _pressed = new bool[KeySlots];
    private readonly bool[] _released = new bool[KeySlots];
    private readonly InputAxis _horizontal = new(HorizontalAxis, Key.Left, Key.A, Key.Right, Key.D);
    private readonly InputAxis _vertical = new(VerticalAxis, Key.Down, Key.S, Key.Up, Key.W);
    private readonly HashSet<string> _warnedNames = [];
    private float _pendingWheel;
    private bool _anyKeyDown;

    public static InputState Current => EngineHost.Require().GetModule<InputState>();

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement of the pointer since the previous frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer was released this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Wheel movement this frame: positive away from the user (scroll up), one unit a notch.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Characters typed this frame, control characters left out.</summary>
    public ReadOnlySpan<char> TypedText => CollectionsMarshal.AsSpan(_frameText);

    public bool AnyKeyDown => _anyKeyDown || PointerDown;

    /// <summary>1 while the pointer is held and in the frame it is released, else 0.</summary>
    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;

    /// <summary>The pointer samples of this frame in order; the event system replays them.</summary>
    internal List<PointerSample> FramePointerSamples => _framePointer;

    protected override void Attach(EngineHost host) => host.AddPhaseHandler(FramePhase.Input, PhaseOrder, Apply);

    /// <summary>Reports the pointer: pressed or not, at (x, y) in screen pixels with +y up.</summary>
    public void InjectPointer(bool down, float x, float y) => _pendingPointer.Add(new PointerSample(down, new Vector2(x, y)));

    public void InjectPointer(bool down, Vector2 position) => InjectPointer(down, position.X, position.Y);

    /// <summary>Reports the pointer in window pixels measured from the top edge, as desktop windows give them.</summary>
    public void InjectWindowPointer(bool down, float x, float yFromTop) => InjectPointer(down, x, Host.Screen.Height - yFromTop);

    public void InjectKey(Key key, bool down)
    {
        if ((int)key is <= 0 or >= KeySlots)
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key.");
        _pendingKeys.Add((key, down));
    }

    /// <summary>A typed character; control characters are ignored (keys report those).</summary>
    public void InjectText(char c)
    {
        if (!char.IsControl(c))
            _pendingText.Add(c);
    }

    public void InjectText(string text)
    {
        foreach (var c in text)
            InjectText(c);
    }

    public void InjectWheel(float delta) => _pendingWheel += delta;

    public bool GetKey(Key key) => InRange(key) && _held[(int)key];

    public bool GetKeyDown(Key key) => InRange(key) && _pressed[(int)key];

    public bool GetKeyUp(Key key) => InRange(key) && _released[(int)key];

    /// <summary>Mouse button 0 is the pointer; there are no other buttons.</summary>
    public bool GetMouseButton(int button) => button == 0 && PointerHeld;

    public bool GetMouseButtonDown(int button) => button == 0 && PointerDown;

    public bool GetMouseButtonUp(int button) => button == 0 && PointerUp;

    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {TouchCount} touches.");
        var phase = PointerUp && !PointerHeld ? TouchPhase.Ended
            : PointerDown ? TouchPhase.Began
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, PointerPosition, PointerDelta, phase);
    }

    /// <summary>The smoothed value of "Horizontal" (arrows left/right, A/D) or "Vertical" (arrows up/down, W/S), -1 to 1; 0 for other names.</summary>
    public float GetAxis(string name) => AxisNamed(name)?.Value ?? 0f;

    /// <summary>-1, 0 or 1 from the keys held now.</summary>
    public float GetAxisRaw(string name) => AxisNamed(name)?.Raw ?? 0f;

    /// <summary>Named buttons: "Jump" (space), "Submit" (enter), "Cancel" (escape), "Fire1" (the pointer or left control).</summary>
    public bool GetButton(string name) => name == Fire1 ? PointerHeld || GetKey(Key.LeftControl) : GetKey(ButtonNamed(name));

    public bool GetButtonDown(string name) => name == Fire1 ? PointerDown || GetKeyDown(Key.LeftControl) : GetKeyDown(ButtonNamed(name));

    public bool GetButtonUp(string name) => name == Fire1 ? PointerUp || GetKeyUp(Key.LeftControl) : GetKeyUp(ButtonNamed(name));

    private Key ButtonNamed(string name)
    {
        switch (name)
        {
            case "Jump": return Key.Space;
            case "Submit": return Key.Enter;
            case "Cancel": return Key.Escape;
            default:
                WarnOnce(name, "button");
                return Key.None;
        }
    }

    private InputAxis? AxisNamed(string name)
    {
        if (name == HorizontalAxis)
            return _horizontal;
        if (name == VerticalAxis)
            return _vertical;
        WarnOnce(name, "axis");
        return null;
    }

    private void WarnOnce(string name, string kind)
    {
        if (_warnedNames.Add(name))
            Log.Warning($"Input {kind} '{name}' is not defined.");
    }

    private static bool InRange(Key key) => (int)key is > 0 and < KeySlots;

    private void Apply()
    {
        ApplyPointer();
        ApplyKeys();
        _frameText.Clear();
        _frameText.AddRange(_pendingText);
        _pendingText.Clear();
        MouseWheel = _pendingWheel;
        _pendingWheel = 0f;
        var dt = Host.Clock.UnscaledDeltaTime;
        _horizontal.Update(this, dt);
        _vertical.Update(this, dt);
    }

    private void ApplyPointer()
    {
        PointerDown = false;
        PointerUp = false;
        var before = PointerPosition;
        _framePointer.Clear();
        foreach (var sample in _pendingPointer)
        {
            if (sample.Down && !PointerHeld)
            {
                PointerDown = true;
                PressPosition = sample.Position;
            }
            else if (!sample.Down && PointerHeld)
            {
                PointerUp = true;
            }
            PointerHeld = sample.Down;
            PointerPosition = sample.Position;
            _framePointer.Add(sample);
        }
        _pendingPointer.Clear();
        PointerDelta = PointerPosition - before;
    }

    private void ApplyKeys()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        _anyKeyDown = false;
        foreach (var (key, down) in _pendingKeys)
        {
            var i = (int)key;
            if (down && !_held[i])
            {
                _pressed[i] = true;
                _anyKeyDown = true;
            }
            else if (!down && _held[i])
            {
                _released[i] = true;
            }
            _held[i] = down;
        }
        _pendingKeys.Clear();
    }
}
