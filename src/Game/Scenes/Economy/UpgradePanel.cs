/// <summary>The built upgrade panel as the pads refer to it: the panel and the two hints of the first A/B upgrade.</summary>
public sealed record UpgradePanel(TabManager Tabs, Engine.GameObject BuyHint, Engine.GameObject LeaveHint);
