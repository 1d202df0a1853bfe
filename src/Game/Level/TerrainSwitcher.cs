using Engine;

/// <summary>
/// Shows the one child of its object that belongs to the saved level: the variant whose entry names
/// the level's screen number, the later child winning when several do, else the first child.
/// </summary>
public class TerrainSwitcher : Behaviour
{
    /// <summary>Designer-set: the variants and their levels.</summary>
    public List<Ter> terrains = [];

    /// <summary>The children, in child order.</summary>
    public List<GameObject> objects = [];

    protected override void OnCreate()
    {
        var t = Transform;
        if (t.ChildCount == 0)
            return;
        for (var i = 0; i < t.ChildCount; i++)
            objects.Add(t.GetChild(i).GameObject);
        if (terrains.Count == 0)
            return;

        var shown = PlayerData.intData[GManager.LevelKey, 0] + 1;
        var chosen = objects[0];
        foreach (var candidate in objects)
        {
            var entry = EntryOf(candidate);
            if (entry is not null && entry.level == shown)
                chosen = candidate;
        }
        foreach (var o in objects)
            o.SetActive(o == chosen);
    }

    /// <summary>The first entry that names <paramref name="variant"/>.</summary>
    private Ter? EntryOf(GameObject variant)
    {
        foreach (var entry in terrains)
        {
            if (entry.terrain is not null && entry.terrain == variant)
                return entry;
        }
        return null;
    }
}
