namespace Core.Manager;

/// <summary>The registry of the template's managers; each manager enters itself as it is created.</summary>
public class GameManager : Singleton<GameManager>
{
    public CameraManager? cameraManager;
    public LevelManager? levelManager;
    public InputManager? inputManager;

    public static CameraManager? CameraManager
    {
        get => Instance.cameraManager;
        set => Instance.cameraManager = value;
    }

    public static LevelManager? LevelManager
    {
        get => Instance.levelManager;
        set => Instance.levelManager = value;
    }

    public static InputManager? InputManager
    {
        get => Instance.inputManager;
        set => Instance.inputManager = value;
    }
}
