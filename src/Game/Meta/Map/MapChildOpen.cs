using Engine;

/// <summary>Shows one of its children, chosen by the saved level: the map's decoration for this level.</summary>
public class MapChildOpen : Behaviour
{
    public int offset;

    protected override void OnCreate()
    {
        // Too few children to choose from leaves the decoration as built.
        var choices = Transform.ChildCount - offset;
        if (choices <= 0)
            return;
        Transform.GetChild(PlayerData.intData[GManager.LevelKey, 0] % choices).GameObject.SetActive(true);
    }
}
