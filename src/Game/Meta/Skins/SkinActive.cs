using Engine;

/// <summary>One skin model of the character; it shows while its name is the chosen one.</summary>
public class SkinActive : Behaviour
{
    public string skinName = "";

    /// <summary>Shows this model exactly when <paramref name="name"/> is its skin.</summary>
    public void Set(string name) => GameObject.SetActive(name == skinName);
}
