using System.Numerics;
using Engine;

/// <summary>Spins the object steadily: its local Euler angles grow along <see cref="axis"/>.</summary>
public class AnimationRotate : AnimationUpdate
{
    private const float MinAxisLength = 1e-5f;

    public Vector3 axis = Vector3.UnitY;
    /// <summary>Degrees per second along the axis.</summary>
    public float speed = 90f;

    // The angles this spin wrote. Angles read back from a rotation can come out in another but equal
    // form (past 90 degrees about x they flip), and adding to those would not turn on steadily.
    [NonSerialized] private Vector3 _angles;
    [NonSerialized] private Quaternion _written;
    [NonSerialized] private bool _hasWritten;

    public override void OnUpdate()
    {
        var rotation = Transform.LocalRotation;
        if (!_hasWritten || rotation != _written)
            _angles = Transform.LocalEulerAngles;
        var angles = _angles + axis * (speed * Time.DeltaTime);
        _angles = new Vector3(Euler.Wrap(angles.X), Euler.Wrap(angles.Y), Euler.Wrap(angles.Z));
        Transform.LocalEulerAngles = _angles;
        _written = Transform.LocalRotation;
        _hasWritten = true;
    }

    protected override void OnStart()
    {
        var length = axis.Length();
        axis = length <= MinAxisLength ? Vector3.Zero : axis / length;
    }
}
