using System.Numerics;
using Engine;

/// <summary>Spins its object steadily about <see cref="axis"/>.</summary>
public class Rotate : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    /// <summary>Degrees per second.</summary>
    public float speed = 90f;

    [NonSerialized] private readonly EulerSpin _spin = new();

    protected override void OnStart() => axis = EulerSpin.Normalised(axis);

    protected override void OnFrame() => _spin.Turn(Transform, axis * (speed * Time.DeltaTime));
}
