/*
 * Scales a direction by shakeStrength and hands it to the impulse source that OnStart caches, so a
 * shake requested before OnStart throws.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;

/// <summary>Shakes the view through the impulse source on its object.</summary>
public class CameraShake : Behaviour
{
    public float shakeStrength = 1f;
    private ImpulseSource? _impulseSource;

    public void ShakeCamera() => ShakeCamera(Vector3.UnitY);

    /// <summary>
    /// The length of dir counts too: length 2 at strength 0.5 gives length 1.
    /// </summary>
    public void ShakeCamera(Vector3 dir) => Source.GenerateImpulse(dir * shakeStrength);

    protected override void OnStart() => _impulseSource = GetComponent<ImpulseSource>();

    private ImpulseSource Source
        => _impulseSource ?? throw new InvalidOperationException($"{Name}: a camera shake needs an {nameof(ImpulseSource)} on its object.");
}
