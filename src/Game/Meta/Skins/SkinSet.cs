/// <summary>A collectable skin's picture.</summary>
public class SkinSet
{
    public string skinDisplay = "";
    public string skinName = "";
}
