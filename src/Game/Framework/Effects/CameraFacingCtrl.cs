using Core.Manager;
using Engine;

/// <summary>Takes the main camera's full orientation, so it lies flat to the view.</summary>
public class CameraFacingCtrl : Behaviour
{
    protected override void OnLateFrame()
    {
        if (CameraManager.MainCamera is { } camera)
            Transform.LookAt(Transform.Position + camera.Transform.Forward, camera.Transform.Up);
    }
}
