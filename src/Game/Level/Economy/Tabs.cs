using Engine;
using Engine.UI;

/// <summary>One tab button of a <see cref="TabManager"/>: a click opens its page, raises its event and, for an upgrade tab, recolours the panel's frame.</summary>
public class Tabs : Behaviour
{
    /// <summary>Designer-wired: raised on a click.</summary>
    public EventList changeTool = new();

    /// <summary>Set by the panel at set-up: opens the tab's page.</summary>
    public Action? onClick;

    /// <summary>Designer-set: the tab recolours the panel frame.</summary>
    public bool isUpgrade;

    public Color outlineColor = Color.White;
    public Color mainColor = Color.White;

    /// <summary>The tab's own images.</summary>
    public UIImage? thisOutline;
    public UIImage? thisMain;

    /// <summary>The panel frame's images.</summary>
    public UIImage? otherOutline1;
    public UIImage? otherOutline2;
    public UIImage? otherMain;

    protected override void OnCreate()
    {
        if (!isUpgrade)
            return;
        thisOutline?.Color = outlineColor;
        thisMain?.Color = mainColor;
    }

    /// <summary>A press on the tab: its page, its event, then its colours on the frame.</summary>
    public void Click()
    {
        onClick?.Invoke();
        changeTool.Invoke();
        ChangeColor();
    }

    public void ChangeColor()
    {
        if (!isUpgrade)
            return;
        otherMain!.Color = mainColor;
        otherOutline1?.Color = outlineColor;
        otherOutline2?.Color = outlineColor;
    }
}
