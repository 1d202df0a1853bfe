using System.Numerics;
using Engine;
using Engine.Cameras;

/// <summary>
/// The play camera's place: behind and above the player, looking down at 50 degrees, with the player
/// in the lower middle third of a portrait screen. The follow keeps that offset.
/// </summary>
public static class PlayerCamera
{
    public const float Pitch = 50f;
    public const float FieldOfView = 50f;

    /// <summary>Camera position minus the player's.</summary>
    public static readonly Vector3 Offset = new(0f, 12f, -7.3f);

    public static CameraFollow Follow(Camera camera, Transform player)
    {
        camera.FieldOfView = FieldOfView;
        camera.Transform.Position = player.Position + Offset;
        camera.Transform.EulerAngles = new Vector3(Pitch, 0f, 0f);
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.target = player;
        return follow;
    }
}
