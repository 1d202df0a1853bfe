using System.Numerics;
using Engine;
using Engine.Cameras;

/// <summary>
/// Keeps a HUD element on the screen point of a world object, moved right after the play camera (a
/// scene without one leaves it where it is).
/// </summary>
public class FollowInCanvas : Behaviour
{
    public Transform? target;
    /// <summary>Added to the target's screen point, in screen units.</summary>
    public Vector2 offset;
    public Camera? cam;

    [NonSerialized] private readonly Action _follow;
    [NonSerialized] private CameraFollow? _hookedTo;

    public FollowInCanvas() => _follow = Follow;

    protected override void OnStart()
    {
        cam = Camera.Main;
        _hookedTo = CameraFollow.instance;
        if (_hookedTo is not null)
            _hookedTo.followCanvas += _follow;
    }

    // A destroyed follower must not be moved by the camera for the rest of the scene.
    protected override void OnDestroy()
    {
        if (_hookedTo is not null)
            _hookedTo.followCanvas = (_hookedTo.followCanvas - _follow) ?? CameraFollow.Nothing;
    }

    private void Follow()
    {
        if (cam is null || target is null)
            return;
        Transform.Position = cam.WorldToScreenPoint(target.Position) + new Vector3(offset, 0f);
    }
}
