/// <summary>
/// The owner's missions of each level, by the level's plan: three shares of the level to clean,
/// the middle one paying gems, the text naming what the level's tools clean. The last asks for as much
/// as the next button does, so a level far enough to go on can also be ended at the owner.
/// </summary>
public static class MissionPlans
{
    public static readonly float[] Targets = [0.3f, 0.55f, MainSceneBuilder.CompleteNextButton];

    /// <summary>The missions of the level built from <paramref name="plan"/>, the <paramref name="index"/>-th plan.</summary>
    public static LevelMission For(LevelPlan plan, int index)
    {
        var what = Subject(plan);
        var step = 1 + index / 3;
        return new LevelMission
        {
            values =
            [
                Mission(what, Targets[0], MoneyType.Money, 40 * step),
                Mission(what, Targets[1], MoneyType.Gem, 2 + index / 4),
                Mission(what, Targets[2], MoneyType.Money, 120 * step),
            ],
        };
    }

    private static MissionValue Mission(string what, float target, MoneyType currency, int price) => new()
    {
        type = MissionType.Progress,
        nameA = what + " {0}%",
        nameB = "Tidy up {0}%",
        value = target,
        moneyType = currency,
        price = price,
    };

    private static string Subject(LevelPlan plan)
    {
        var tools = plan.Tools.ToArray();
        if (tools.Length != 1)
            return "Tidy up";
        return tools[0] switch
        {
            ToolType.Grass => "Mow",
            ToolType.Water => "Wash",
            ToolType.Wind => plan.Leaves ? "Rake up" : "Clear",
            _ => "Break up",
        };
    }
}
