namespace Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every open scene (objects kept across loads stay) and opens the new one.</summary>
    Single,

    /// <summary>Opens the new scene beside the open ones.</summary>
    Additive,
}
