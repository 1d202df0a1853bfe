using System.Numerics;
using Engine;

/// <summary>
/// Draws a figure-eight hint: the object runs a circle on one side of its start point, then on the
/// other, flipping sides every <see cref="target"/> degrees.
/// </summary>
public class InfinityHand : Behaviour
{
    public float radius = 50f;
    /// <summary>Degrees per second.</summary>
    public float speed = 360f;
    /// <summary>Degrees per loop.</summary>
    public float target = 360f;
    /// <summary>The start local position.</summary>
    public Vector3 offset;
    /// <summary>The current angle in degrees.</summary>
    public float value;
    /// <summary>The side of the start point the loop runs on: +1 or -1.</summary>
    public int a = 1;

    protected override void OnStart()
    {
        offset = Transform.LocalPosition;
        value = 0f;
    }

    protected override void OnFrame()
    {
        value += Time.DeltaTime * speed;
        var theta = value * (MathF.PI / 180f);
        Transform.LocalPosition = offset + new Vector3(a * radius * (1f - MathF.Cos(theta)), radius * MathF.Sin(theta), 0f);
        if (MathF.Abs(value) >= target)
        {
            value = 0f;
            a = -a;
        }
    }
}
