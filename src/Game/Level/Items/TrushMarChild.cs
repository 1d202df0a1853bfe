using Engine;

/// <summary>One variant of the sell truck: where each stack's load goes in, its trash look, and where sold bills appear.</summary>
public class TrushMarChild : Behaviour
{
    /// <summary>The sell target of grass.</summary>
    public Transform? grassChild;
    /// <summary>The sell target of ice.</summary>
    public Transform? scrapeChild;
    /// <summary>The sell target of the trash bag.</summary>
    public Transform? balloonChild;
    /// <summary>The two looks of the trash load.</summary>
    public GameObject? trush;
    public GameObject? leaf;
    /// <summary>Where the sold money bills appear.</summary>
    public Transform? moneyFromTarget;

    /// <summary>Shows the leaf load when set, else the trash load.</summary>
    public void IsLeaf(bool isLeaf)
    {
        leaf?.SetActive(isLeaf);
        trush?.SetActive(!isLeaf);
    }
}
