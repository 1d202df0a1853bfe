/// <summary>The saved skin values: the worn skin, each skin's state and each skin's collection steps.</summary>
public static class SkinKeys
{
    public const string WornKey = "skin";
    public const string DefaultSkin = "normal";
    public const string StatePrefix = "skin-";
    public const string StepsPrefix = "tovra-";

    public const int Locked = 0;
    public const int Owned = 1;
    public const int Collected = 2;

    public static string Worn
    {
        get => PlayerData.stringData[WornKey, DefaultSkin];
        set => PlayerData.stringData[WornKey, DefaultSkin] = value;
    }

    public static int State(string skinName, int defaultValue = Locked) => PlayerData.intData[StatePrefix + skinName, defaultValue];

    public static void SetState(string skinName, int state) => PlayerData.intData[StatePrefix + skinName, Locked] = state;

    public static int Steps(string skinName) => PlayerData.intData[StepsPrefix + skinName, 0];

    public static void SetSteps(string skinName, int steps) => PlayerData.intData[StepsPrefix + skinName, 0] = steps;

    /// <summary>The share of <paramref name="steps"/> in <paramref name="needed"/> as a whole per cent; no steps needed reads as none done.</summary>
    public static int Percent(int steps, int needed) => needed <= 0 ? 0 : steps * 100 / needed;
}
