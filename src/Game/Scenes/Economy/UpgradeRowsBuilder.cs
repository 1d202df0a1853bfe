using Engine;

/// <summary>
/// The upgrade rows of the tracks that are values rather than tool models: walking speed, the three
/// stacks' capacities and the money bonus. Each saves its value at the saved level as the level
/// starts, so the player and the stacks read the bought values (a fresh store reads level 0). The rows
/// have no face until the upgrade pad's panel shows them, so they sit on one plain, active holder.
/// </summary>
public static class UpgradeRowsBuilder
{
    public static readonly string[] ValueTracks = ["move", "stack", "trush-stack", "scrape-stack", "money-bonus"];

    public static List<Upgrade> Build(GManager gm)
    {
        var holder = new GameObject("UpgradeRows").Transform;
        var rows = new List<Upgrade>(ValueTracks.Length);
        foreach (var track in ValueTracks)
        {
            var go = new GameObject(track);
            go.Transform.SetParent(holder, false);
            var row = go.AddComponent<Upgrade>();
            row.dataName = track;
            row.storeType = Upgrade.StoreType.Float;
            row.data = gm.data;
            rows.Add(row);
        }
        return rows;
    }
}
