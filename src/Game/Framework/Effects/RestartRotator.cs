using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>Spins the restart arrow one and a bit turns each time it is shown.</summary>
public class RestartRotator : Behaviour
{
    protected override void OnEnable()
    {
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 360f);
        Transform.TweenLocalRotate(new Vector3(0f, 0f, -65f), 1.3f, RotationPath.FullAngles);
    }
}
