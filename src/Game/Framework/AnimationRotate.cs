using System.Numerics;
using Engine;

/// <summary>Spins the object steadily: its local Euler angles grow along <see cref="axis"/>.</summary>
public class AnimationRotate : AnimationUpdate
{
    public Vector3 axis = Vector3.UnitY;
    /// <summary>Degrees per second along the axis.</summary>
    public float speed = 90f;

    [NonSerialized] private readonly EulerSpin _spin = new();

    public override void OnUpdate() => _spin.Turn(Transform, axis * (speed * Time.DeltaTime));

    protected override void OnStart() => axis = EulerSpin.Normalised(axis);
}
