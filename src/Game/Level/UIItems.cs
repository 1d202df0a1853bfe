using Engine;
using Engine.UI;

namespace GameManagerData;

/// <summary>The level's HUD objects that the level holder and other level components switch.</summary>
[Serializable]
public class UIItems
{
    public GameObject? startUI;
    public GameObject? gameUI;
    public GameObject? winUI;
    public GameObject? failUI;

    /// <summary>The gem counter's icon; its parent shakes on a gem credit.</summary>
    public UIImage? gemImage;

    /// <summary>The tool-change bar.</summary>
    public GameObject? changeUI;

    public GameObject? grassChange;
    public GameObject? waterChange;
    public GameObject? windChange;
    public GameObject? scrapeChange;

    public GameObject? grassUpdate;
    public GameObject? waterUpdate;
    public GameObject? windUpdate;
    public GameObject? scrapeUpdate;

    /// <summary>The stack-full marker; its first child shows while a stack is full.</summary>
    public GameObject? grassMax;

    /// <summary>The slide-in next button.</summary>
    public MoveToTaeget? nextBtn;
}
