using Core.Manager;
using Engine;

/// <summary>Keeps facing the way the main camera looks, upright in the world.</summary>
public class Billboard : Behaviour
{
    protected override void OnLateFrame()
    {
        if (CameraManager.MainCamera is { } camera)
            Transform.LookAt(Transform.Position + camera.Transform.Forward, System.Numerics.Vector3.UnitY);
    }
}
