using System.Globalization;

/// <summary>One mission: a share of the level to clean, its row text in both modes and its reward.</summary>
[Serializable]
public class MissionValue
{
    public MissionType type;
    /// <summary>The row's text in the default mode, with {0} the target in whole per cent.</summary>
    public string nameA = "Clean {0}%";
    /// <summary>The row's text in the A/B modes.</summary>
    public string nameB = "Clean {0}%";
    /// <summary>The target share of the overall progress, 0 to 1.</summary>
    public float value;
    public MoneyType moneyType;
    public int price;

    /// <summary>The row's text: the mode's format with the target in whole per cent.</summary>
    public string GetName()
    {
        var format = ABManager.AbValue == ABManager.ABValue.Default ? nameA : nameB;
        // In single precision: 0.35 shows 35.
        var percent = (int)MathF.Floor(value * 100f);
        return string.Format(CultureInfo.CurrentCulture, format, percent);
    }
}
