using Engine;

namespace StickoryControls;

/// <summary>A named button that an on-screen control presses and releases; the frames of the last press and release make the down and up queries.</summary>
public class VirtualButton(string name)
{
    public string Name { get; } = name;

    public bool IsPressed { get; private set; }

    public int _lastPressedFrame { get; private set; } = -1;

    public int _lastReleasedFrame { get; private set; } = -1;

    public void Press()
    {
        if (IsPressed)
            return;
        IsPressed = true;
        _lastPressedFrame = Time.FrameCount;
    }

    public void Release()
    {
        IsPressed = false;
        _lastReleasedFrame = Time.FrameCount;
    }
}
