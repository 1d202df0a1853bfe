using Engine;

/// <summary>
/// Every level of the game and the two orders they are played in. The first three are grass levels
/// (the first-levels tutorial walks through cutting, selling, the pile, the upgrade pad, the work
/// truck and the owner on them), the fourth brings the washer, then every tool alone and in pairs,
/// the scraper levels in winter.
/// </summary>
public static class LevelCatalog
{
    private static readonly Color Stone = Color.FromHex("#E4DCCB");
    private static readonly Color Sand = Color.FromHex("#EBD9A8");
    private static readonly Color Brick = Color.FromHex("#E3B9A0");
    private static readonly Color Slate = Color.FromHex("#C9D3DC");
    private static readonly Color Snow = Color.FromHex("#EEF6FA");

    public static readonly LevelPlan[] Plans =
    [
        new("Meadow", Grass: true, Water: false, Wind: false, Scrape: false, Stone),
        new("Backyard", Grass: true, Water: false, Wind: false, Scrape: false, Sand),
        new("Orchard", Grass: true, Water: false, Wind: false, Scrape: false, Brick),
        new("Patio", Grass: false, Water: true, Wind: false, Scrape: false, Stone),
        new("Park", Grass: false, Water: false, Wind: true, Scrape: false, Sand, Leaves: true),
        new("FrozenPond", Grass: false, Water: false, Wind: false, Scrape: true, Snow),
        new("Garden", Grass: true, Water: true, Wind: false, Scrape: false, Brick, ForcedTab: ToolType.Water),
        new("Picnic", Grass: true, Water: false, Wind: true, Scrape: false, Sand, SideBySide: false),
        new("Plaza", Grass: false, Water: true, Wind: true, Scrape: false, Slate),
        new("SkiLodge", Grass: false, Water: false, Wind: true, Scrape: true, Snow, SideBySide: false),
        new("Rink", Grass: false, Water: true, Wind: false, Scrape: true, Snow),
        new("SnowyLawn", Grass: true, Water: false, Wind: false, Scrape: true, Snow, SideBySide: false),
        new("Boulevard", Grass: false, Water: true, Wind: true, Scrape: false, Stone, Leaves: true, SideBySide: false),
    ];

    /// <summary>The order of the A/B mode Default, as indices into <see cref="Plans"/>.</summary>
    public static readonly int[] OrderA = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];

    /// <summary>The order of the other A/B modes: the same first levels, then the pairs come earlier.</summary>
    public static readonly int[] OrderB = [0, 1, 2, 3, 6, 5, 7, 4, 12, 9, 11, 10];
}
