namespace Engine.Cameras;

/// <summary>How a virtual camera's follow offset is read.</summary>
public enum FollowSpace
{
    /// <summary>The offset is a world vector: the camera keeps its heading when the target turns.</summary>
    World,

    /// <summary>The offset turns with the target (a chase camera).</summary>
    Target,
}
