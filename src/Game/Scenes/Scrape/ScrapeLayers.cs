using Engine;
using Engine.Physics;

/// <summary>
/// The layers of the ice: whole pieces and sheets meet only the scraper blade, so the player walks
/// over them; loose pieces meet only their own floor, which holds nothing else, so the blade never
/// shoves them ahead of the player out of the stack's reach.
/// </summary>
public static class ScrapeLayers
{
    public const int Ready = 12;
    public const int Blade = 13;
    public const int Broken = ScrapeChild.BrokenLayer;
    public const int Floor = 15;

    public const string BladeName = "scraperBlade";
    public const string BrokenName = "brokenScrape";
    public const string FloorName = "scrapeFloor";

    /// <summary>Names the layers and sets which of them meet; safe to call again.</summary>
    public static void Define()
    {
        Layers.Define(Ready, ScrapeChild.ReadyLayer);
        Layers.Define(Blade, BladeName);
        Layers.Define(Broken, BrokenName);
        Layers.Define(Floor, FloorName);
        var world = EngineHost.Require().GetModule<PhysicsWorld>();
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            world.IgnoreLayerCollision(Ready, layer, layer != Blade);
            world.IgnoreLayerCollision(Broken, layer, layer != Floor);
            world.IgnoreLayerCollision(Floor, layer, layer != Broken);
        }
    }
}
