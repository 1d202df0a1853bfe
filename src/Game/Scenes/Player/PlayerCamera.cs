using System.Numerics;
using Engine;
using Engine.Cameras;

/// <summary>
/// The play camera's place: behind and above the player, looking down at 50 degrees, with the player
/// about the middle of a portrait screen, so the bars at the top and the tool bar, markers and
/// banner at the bottom leave the player and a couple of metres of ground all round it in sight.
/// The follow keeps that offset.
/// </summary>
public static class PlayerCamera
{
    public const float Pitch = 50f;
    public const float FieldOfView = 50f;

    /// <summary>Camera position minus the player's.</summary>
    public static readonly Vector3 Offset = new(0f, 10f, -8.9f);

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
