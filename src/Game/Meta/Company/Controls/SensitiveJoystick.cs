/*
 * Reshapes the offsets written by the base joystick through a response curve after each drag,
 * before other code reads the axes.
 */
using Engine;
using Engine.UI;

namespace StickoryControls;

/// <summary>A joystick whose axis values go through <see cref="sensitivityCurve"/>, keeping their sign.</summary>
public class SensitiveJoystick : SimpleJoystick
{
    public AnimationCurve sensitivityCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public override void OnDrag(PointerEventData eventData)
    {
        base.OnDrag(eventData);
        if (HorizontalAxis is not null)
            HorizontalAxis.Value = Shape(HorizontalAxis.Value);
        if (VerticalAxis is not null)
            VerticalAxis.Value = Shape(VerticalAxis.Value);
    }

    /// <summary>
    /// The curve sees only magnitudes: if it maps 0.5 to 0.25, -0.5 becomes -0.25.
    /// </summary>
    private float Shape(float x) => (x < 0f ? -1f : 1f) * sensitivityCurve.Evaluate(MathF.Abs(x));
}
