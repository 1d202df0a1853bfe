using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The floating joystick of the play screen. A touch anywhere on its area shows the ring and knob
/// at the touch point and asks the level to start; a drag moves the knob up to
/// <see cref="maxDistance"/> from there and steers the player with the knob's offset.
/// </summary>
public class InputConroller : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public static InputConroller? instance;

    /// <summary>Designer-set: the joystick ring; the knob rides inside it.</summary>
    public UIImage? backImage;

    /// <summary>Designer-set: the knob.</summary>
    public UIImage? handler;

    /// <summary>The screen point of the touch-down.</summary>
    public Vector2 startPos;

    /// <summary>The knob's offset from <see cref="startPos"/>.</summary>
    public Vector2 pos;

    /// <summary>Designer-set: the largest knob offset, in screen pixels.</summary>
    public float maxDistance;

    /// <summary>The steering value, length 0..1.</summary>
    public Vector2 value;

    public Player? player;

    /// <summary>Designer-set: the upgrade panel, which slides out when the joystick is touched.</summary>
    public TabManager? upgradeTab;

    /// <summary>Released by <see cref="InputReset"/>: drags are ignored until the next touch-down or touch-up.</summary>
    public bool isReset;

    protected override void OnCreate()
    {
        instance = this;
        InputRelease.InputResetHook = InputReset;
    }

    protected override void OnStart() => player = Player.instance;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        if (InputRelease.InputResetHook?.Target == this)
            InputRelease.InputResetHook = null;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isReset = false;
        if (GManager.instance.Alive())
            GManager.instance.GameStart();

        SetRingShown(true);
        var at = new Vector3(eventData.Position, 0f);
        backImage!.Transform.Position = at;
        handler!.Transform.Position = at;
        startPos = eventData.Position;

        player?.MoveStart();
        upgradeTab!.Off();
        if (Owner.instance.Alive())
            Owner.instance.tabManager?.Off();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isReset)
            return;
        pos = eventData.Position - startPos;
        if (pos.Length() > maxDistance)
            pos = Vector2.Normalize(pos) * maxDistance;
        // A zero reach would divide by zero and walk the player to NaN.
        value = maxDistance > 0f ? pos / maxDistance : Vector2.Zero;
        handler!.Transform.Position = new Vector3(startPos + pos, 0f);
        player?.Move(value.X, value.Y);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isReset = false;
        SetRingShown(false);
        player?.MoveEnd();
    }

    /// <summary>Releases the joystick and stops the player when an ad, a tutorial step or a modal screen takes over.</summary>
    public void InputReset()
    {
        isReset = true;
        SetRingShown(false);
        value = Vector2.Zero;
        player?.MoveEnd();
    }

    private void SetRingShown(bool shown)
    {
        backImage!.GameObject.SetActive(shown);
    }
}
