using Engine.UI;

/// <summary>One company upgrade row: its price label, level bar, level, greying and icon.</summary>
[Serializable]
public struct companyUpgrade
{
    public UIText? costText;
    public List<UIImage> progressImage;
    public int level;
    public List<UIImage> grayScales;
    public UIImage? icon;
    public int nextCostValue;
}
