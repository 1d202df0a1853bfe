using Engine.UI;

/// <summary>The HUD's counters and level labels.</summary>
[Serializable]
public class Texts
{
    public UIText? moneyText;
    public UIText? gemText;
    public UIText? leveltext;
    public UIText? levelEndText;
}
