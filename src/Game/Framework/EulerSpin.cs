using System.Numerics;
using Engine;

/// <summary>
/// Turns a transform steadily by adding to the Euler angles it last wrote. Angles read back from a
/// rotation can come out in another but equal form (past 90 degrees about x they flip), and adding to
/// those would not turn on steadily; angles set by someone else are picked up again.
/// </summary>
internal sealed class EulerSpin
{
    private Vector3 _angles;
    private Quaternion _written;
    private bool _hasWritten;

    public void Turn(Transform transform, Vector3 degrees)
    {
        if (!_hasWritten || transform.LocalRotation != _written)
            _angles = transform.LocalEulerAngles;
        var angles = _angles + degrees;
        _angles = new Vector3(Euler.Wrap(angles.X), Euler.Wrap(angles.Y), Euler.Wrap(angles.Z));
        transform.LocalEulerAngles = _angles;
        _written = transform.LocalRotation;
        _hasWritten = true;
    }

    /// <summary><paramref name="axis"/> made unit length; a near-zero axis turns nothing.</summary>
    public static Vector3 Normalised(Vector3 axis)
    {
        var length = axis.Length();
        return length <= 1e-5f ? Vector3.Zero : axis / length;
    }
}
