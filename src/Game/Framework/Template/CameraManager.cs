using Engine;
using Engine.Cameras;
using Engine.UI;

namespace Core.Manager;

/// <summary>Switches the template's view between its main and its cut-scene virtual camera.</summary>
public class CameraManager : Singleton<CameraManager>
{
    private const int Live = 10;
    private const int Idle = 0;

    public VirtualCamera? cutsceneCam;
    public VirtualCamera? mainVCam;

    /// <summary>The framing of the main virtual camera (follow and look-at live on the camera itself here).</summary>
    public VirtualCamera? mainComposer;

    /// <summary>The engine's main camera; needs no manager object.</summary>
    public static Camera? MainCamera => Camera.Main;

    /// <summary>The first active canvas in the loaded scenes.</summary>
    public UICanvas? Canvas => FindObjectOfType<UICanvas>();

    public void ToMain()
    {
        if (mainVCam.Alive())
            mainVCam.Priority = Live;
        if (cutsceneCam.Alive())
            cutsceneCam.Priority = Idle;
    }

    public void ToCutScene()
    {
        if (mainVCam.Alive())
            mainVCam.Priority = Idle;
        if (cutsceneCam.Alive())
            cutsceneCam.Priority = Live;
    }

    protected override void OnAwake()
    {
        GameManager.CameraManager = Instance;
        mainComposer = mainVCam;
    }
}
