using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The state of one pointer as UI handlers see it. Positions are screen pixels, origin bottom-left,
/// +y up. One instance per pointer is reused from event to event: copy what must outlive the call.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The mouse, or the single finger: always 0.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event: y positive away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer at this event.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that handled the press (down or click handler); null once a drag took over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The raycast target that was hit when the press began.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object receiving the drag of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Cleared when a drag goes to another object than the pressed one; a click needs it.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A down handler may clear it so that the drag starts with the first movement (sliders do).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Unscaled time of the last click.</summary>
    public double ClickTime { get; internal set; }

    public bool IsPointerMoving => Delta != Vector2.Zero;
}
