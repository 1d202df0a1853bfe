using Engine;

/// <summary>A terrain variant and the level, as numbered on screen (1-based), that shows it.</summary>
[Serializable]
public class Ter
{
    public int level;

    /// <summary>One child of the switcher.</summary>
    public GameObject? terrain;
}
