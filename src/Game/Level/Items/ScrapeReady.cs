using Engine;
using Engine.Physics;

/// <summary>
/// A whole ice or snow sheet. Its parent's first child is the group of its pieces: the sheet counts
/// them into the scrap stack's totals, and when the scraper blade touches it, it gives way to them.
/// </summary>
public class ScrapeReady : Behaviour
{
    /// <summary>Designer-set: the sheet starts already broken.</summary>
    public bool isOff;

    private GameObject? Pieces => Transform.Parent is { ChildCount: > 0 } parent ? parent.GetChild(0).GameObject : null;

    protected override void OnStart()
    {
        if (Pieces is { } group && ScrapeCollect.instance.Alive())
        {
            var count = group.GetComponentsInChildren<ScrapeChild>(includeInactive: !isOff).Count;
            ScrapeCollect.instance.totalNum += count;
            ScrapeCollect.instance.currentNum += count;
        }
        GameObject.SetActive(!isOff);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Scraper.ScraperTag))
            return;
        Pieces?.SetActive(true);
        GameObject.SetActive(false);
    }
}
