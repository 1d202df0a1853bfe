using System.Numerics;
using Engine;

/// <summary>Pulses the object's scale between two factors of its starting scale, never past either bound.</summary>
public class AnimationBigLittle : AnimationUpdate
{
    /// <summary>The smallest (x) and largest (y) scale factor.</summary>
    public Vector2 minMax = new(0.9f, 1.1f);
    /// <summary>Factor change per second.</summary>
    public float speed = 0.5f;
    /// <summary>Growing when set, shrinking when clear.</summary>
    public bool reverse;
    public Vector3 initScale;
    public float value;

    public override void OnUpdate()
    {
        var step = speed * Time.DeltaTime;
        if (reverse)
        {
            value += step;
            if (value >= minMax.Y)
            {
                value = minMax.Y;
                reverse = false;
            }
        }
        else
        {
            value -= step;
            if (value <= minMax.X)
            {
                value = minMax.X;
                reverse = true;
            }
        }
        Transform.LocalScale = value * initScale;
    }

    protected override void OnStart()
    {
        initScale = Transform.LocalScale;
        value = 1f;
    }
}
