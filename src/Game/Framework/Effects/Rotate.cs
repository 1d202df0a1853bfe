using System.Numerics;
using Engine;

/// <summary>Spins its object steadily about <see cref="axis"/>.</summary>
public class Rotate : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    /// <summary>Degrees per second.</summary>
    public float speed = 90f;

    protected override void OnStart()
    {
        var length = axis.Length();
        axis = length <= 0.00001f ? Vector3.Zero : axis / length;
    }

    protected override void OnFrame() => Transform.LocalEulerAngles += axis * speed * Time.DeltaTime;
}
