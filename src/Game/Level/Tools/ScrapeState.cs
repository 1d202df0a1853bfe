using Engine;

/// <summary>The scraper, with the scrap stack on the player's back.</summary>
public class ScrapeState : ToolState
{
    /// <summary>The visible scrap stack: the first child of the scrap stack's object.</summary>
    public GameObject? stacks;

    [NonSerialized] private readonly Action _switchCar;

    public ScrapeState()
    {
        var stack = ScrapeCollect.instance;
        stacks = stack.Alive() && stack.Transform.ChildCount > 0 ? stack.Transform.GetChild(0).GameObject : null;
        _switchCar = () => SwitchCar(ToolType.Scrape);
    }

    public override void OnEnter() => ARide(_switchCar);

    public override void ARide(Action? act)
    {
        Tools?.scrape?.SetActive(true);
        SetTool(ToolType.Scrape);
        act?.Invoke();
        stacks?.SetActive(true);
    }

    public override void OnExit()
    {
        Tools?.scrape?.SetActive(false);
        stacks?.SetActive(false);
    }
}
