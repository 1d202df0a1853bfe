using System.Numerics;
using Engine;

/// <summary>
/// Keeps the play camera at a fixed offset to its target in the late step, then runs the screen-marker
/// hooks, so a marker placed from the camera is never a frame behind it.
/// </summary>
public class CameraFollow : Behaviour
{
    /// <summary>A hook that does nothing: the empty state of both slots.</summary>
    internal static readonly Action Nothing = static () => { };

    public static CameraFollow? instance;

    /// <summary>The followed object (the player).</summary>
    public Transform? target;
    /// <summary>The camera's position minus the target's, taken when created.</summary>
    public Vector3 offset;
    /// <summary>The single pinned-point hook; a new pin replaces it.</summary>
    [NonSerialized] public Action? action;
    /// <summary>The follower hooks; followers add themselves.</summary>
    [NonSerialized] public Action followCanvas = Nothing;

    protected override void OnCreate()
    {
        instance = this;
        if (target is not null)
            offset = Transform.Position - target.Position;
    }

    protected override void OnLateFrame()
    {
        // The camera keeps its rotation: only its position follows.
        if (target is not null)
            Transform.Position = target.Position + offset;
        action?.Invoke();
        followCanvas();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
