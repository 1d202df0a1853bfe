using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The map scene until the route map is built: it names the route to the next level, waits a moment
/// and switches back to the play scene behind the overlay.
/// </summary>
public class MapStandIn : Behaviour
{
    /// <summary>Designer-set seconds the route is shown.</summary>
    public float wait = 1.5f;

    public UIText? routeName;
    public UIText? nextLevel;

    /// <summary>The route of the level just won: one per level, the first for levels 0 and 1.</summary>
    public static int RouteNumber(int savedLevel) => Math.Max(savedLevel - 1, 0) + 1;

    protected override void OnCreate()
    {
        var level = PlayerData.intData[GManager.LevelKey, 0];
        routeName?.Text = "Route " + RouteNumber(level).ToString(CultureInfo.InvariantCulture);
        nextLevel?.Text = "Next stop: Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart() => this.Wait(wait, BackToPlay);

    private static void BackToPlay()
    {
        if (SceneSwtich.instance.Alive())
            SceneSwtich.instance.SwitchScene(SceneCatalog.Main);
    }
}
