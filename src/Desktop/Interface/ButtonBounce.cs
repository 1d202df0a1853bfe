using Engine.UI;

namespace Desktop.Interface;

/// <summary>
/// The pressed look of buttons: a pressed button (with everything on it) sinks to a slightly smaller
/// size and springs back past its size and settles when released. Only buttons that are pressed or
/// still moving are tracked, so the list stays a handful long.
/// </summary>
public sealed class ButtonBounce
{
    public const float PressedScale = 0.92f;

    private const float Stiffness = 700f;
    private const float Damping = 22f;
    private const float MaxStep = 1f / 240f;

    private readonly List<Spring> _springs = [];

    /// <summary>Moves every tracked spring on by <paramref name="seconds"/>; settled, released ones are dropped.</summary>
    public void Advance(float seconds)
    {
        for (var i = _springs.Count - 1; i >= 0; i--)
        {
            var spring = _springs[i];
            var pressed = spring.Button.IsAlive && spring.Button.IsPressed;
            spring.Step(pressed ? PressedScale - 1f : 0f, seconds);
            if (!pressed && spring.IsSettled)
                _springs.RemoveAt(i);
        }
    }

    /// <summary>The scale to draw <paramref name="button"/> (and its children) at now.</summary>
    public float ScaleOf(UIButton button)
    {
        foreach (var spring in _springs)
        {
            if (spring.Button == button)
                return 1f + spring.Offset;
        }
        if (button.IsPressed)
            _springs.Add(new Spring(button));
        return 1f;
    }

    private sealed class Spring(UIButton button)
    {
        private float _velocity;

        public UIButton Button { get; } = button;

        /// <summary>Scale minus one.</summary>
        public float Offset { get; private set; }

        public bool IsSettled => MathF.Abs(Offset) < 1e-3f && MathF.Abs(_velocity) < 1e-2f;

        public void Step(float target, float seconds)
        {
            var left = Math.Clamp(seconds, 0f, 0.1f);
            while (left > 0f)
            {
                var dt = MathF.Min(left, MaxStep);
                _velocity += (-Stiffness * (Offset - target) - Damping * _velocity) * dt;
                Offset += _velocity * dt;
                left -= dt;
            }
        }
    }
}
