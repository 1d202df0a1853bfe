namespace Engine.Input;

/// <summary>
/// A named axis from two pairs of keys. The raw value is -1, 0 or 1; the smoothed value moves toward
/// it at <see cref="Sensitivity"/> units a second, falls back to 0 at <see cref="Gravity"/>, and snaps
/// through 0 when the direction reverses.
/// </summary>
internal sealed class InputAxis(string name, Key negative, Key altNegative, Key positive, Key altPositive)
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    public string Name { get; } = name;

    public float Raw { get; private set; }

    public float Value { get; private set; }

    public void Update(InputState input, float deltaSeconds)
    {
        var raw = 0f;
        if (input.GetKey(positive) || input.GetKey(altPositive))
            raw += 1f;
        if (input.GetKey(negative) || input.GetKey(altNegative))
            raw -= 1f;
        Raw = raw;

        if (raw != 0f && Value != 0f && MathF.Sign(raw) != MathF.Sign(Value))
            Value = 0f;
        var rate = raw == 0f ? Gravity : Sensitivity;
        var step = rate * deltaSeconds;
        Value = Value < raw ? MathF.Min(raw, Value + step) : MathF.Max(raw, Value - step);
    }

    public void Clear()
    {
        Raw = 0f;
        Value = 0f;
    }
}
