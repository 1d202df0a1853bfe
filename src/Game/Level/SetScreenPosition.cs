using System.Numerics;
using Engine;
using Engine.Cameras;

/// <summary>
/// Pins a HUD element to one world point, moved right after the play camera; one element is pinned at
/// a time. Without a play camera in the scene nothing is pinned.
/// </summary>
public class SetScreenPosition : Behaviour
{
    /// <summary>The pinned world point.</summary>
    public Vector3 target;
    public Camera? c;

    [NonSerialized] private readonly Action _pin;

    public SetScreenPosition() => _pin = Pin;

    /// <summary>Pins this element to <paramref name="t"/>, replacing any earlier pin.</summary>
    public void Set(Vector3 t)
    {
        target = t;
        if (CameraFollow.instance is { } follow)
            follow.action = _pin;
    }

    /// <summary>Clears the pin slot, whichever element holds it.</summary>
    public void Off()
    {
        if (CameraFollow.instance is { } follow)
            follow.action = CameraFollow.Nothing;
    }

    protected override void OnCreate() => c = Camera.Main;

    // A destroyed element must not stay pinned for the rest of the scene.
    protected override void OnDestroy()
    {
        if (CameraFollow.instance is { } follow && follow.action == _pin)
            follow.action = CameraFollow.Nothing;
    }

    private void Pin()
    {
        if (c is not null)
            Transform.Position = c.WorldToScreenPoint(target);
    }
}
