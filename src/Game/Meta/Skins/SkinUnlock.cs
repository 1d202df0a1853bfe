using Engine;
using Engine.UI;

/// <summary>
/// One card of the skins view: bought with money or gems, or unlocked by a video; in the A/B modes
/// the money cards are free, unlocked by video, and show how far the level-end collection has come.
/// </summary>
public class SkinUnlock : Behaviour
{
    public enum BuyStyle
    {
        UnlockMoney = 0,
        Gem = 1,
        Video = 2,
    }

    public const string FreeText = "FREE";
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private const int ButtonChild = 1;
    private const int HideChild = 2;

    /// <summary>Designer-set: the skin, how it is bought and what it costs.</summary>
    public string skinName = "";
    public BuyStyle style;
    public int price;
    public bool forceUnlock;
    public bool isUnlock;
    public int defaultValue;

    /// <summary>Designer-set: the card's position in the collection list; -2 when it has none.</summary>
    public int index = -2;

    /// <summary>Designer-set: the lock badges by style and the image that shows one.</summary>
    public string moneyUnlock = "";
    public string gemUnlock = "";
    public string videoUnlock = "";
    public UIImage? unlockImage;

    public UIText? priceText;
    public GameObject? priceObject;
    public Color backGroundColor = Color.White;
    public Color textBackColor = Color.White;
    public UIImage? backImage;
    public UIImage? textImage;
    public GameObject? selected;
    public string skinDisplay = "";
    public UIImage? skinImage;
    public SkinActiveManager? skinActiveManager;
    public UIText? percent;

    [NonSerialized] private bool _started;

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    /// <summary>Unlocked by a video: a video card, or a money card in the A/B modes.</summary>
    public bool IsVideoLike => style == BuyStyle.Video || (style == BuyStyle.UnlockMoney && InAbMode);

    /// <summary>The saved currency this card is bought with; only for cards that are not video-like.</summary>
    public string CurrencyKey => style == BuyStyle.Gem ? "gems" : "money";

    /// <summary>Whether the saved currency covers the price.</summary>
    public bool Affordable => PlayerData.intData[CurrencyKey, 0] >= price;

    private bool Owned => forceUnlock || SkinKeys.State(skinName) == SkinKeys.Owned;

    protected override void OnStart()
    {
        _started = true;
        if (ChildComponent<CustomButton>(ButtonChild) is { } button)
            button.onClick.AddListener(() => SkinManager.instance?.Select(this));
        skinImage!.SpriteName = skinDisplay;
        if (forceUnlock)
            SkinKeys.SetState(skinName, SkinKeys.Owned);
        isUnlock = SkinKeys.State(skinName) == SkinKeys.Owned;
        if (!isUnlock)
        {
            unlockImage!.SpriteName = style == BuyStyle.Gem ? gemUnlock : IsVideoLike ? videoUnlock : moneyUnlock;
            priceText!.Text = IsVideoLike || price == 0 ? FreeText : price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        backImage!.Color = backGroundColor;
        textImage!.Color = textBackColor;
        OnAvailable(IsVideoLike ? AdManager.AdAvailable : Affordable);
    }

    protected override void OnEnable()
    {
        if (style == BuyStyle.Video && _started)
            OnAvailable(AdManager.AdAvailable);
        if (SkinKeys.Worn == skinName)
            SkinManager.instance?.Select(this);
    }

    protected override void OnDisable()
    {
        if (style == BuyStyle.Video && _started)
            OnAvailable(AdManager.AdAvailable);
    }

    /// <summary>Shows the price, or on an A/B money card the collection's progress; greys the price when it cannot be had.</summary>
    public void OnAvailable(bool value)
    {
        if (Owned)
            priceObject!.SetActive(false);
        else if (style == BuyStyle.UnlockMoney && InAbMode)
            ShowCollection();
        else
            priceObject!.SetActive(true);
        textImage!.Color = value ? textBackColor : Grey;
    }

    private void ShowCollection()
    {
        var hide = Child(HideChild);
        if (SkinKeys.State(skinName, defaultValue) == SkinKeys.Collected)
        {
            hide?.SetActive(false);
            priceObject!.SetActive(true);
            percent!.GameObject.SetActive(false);
            return;
        }
        hide?.SetActive(true);
        var collection = SkinCollectr.instance;
        var shown = collection.Alive() && collection.CurrentSkin is { } current && index == collection.current;
        if (percent is not null)
        {
            percent.GameObject.SetActive(shown);
            if (shown)
                percent.Text = SkinKeys.Percent(SkinKeys.Steps(collection!.CurrentSkin!), collection.tovraNum) + "%";
        }
        priceObject!.SetActive(false);
    }

    /// <summary>Pays for a priced card, then makes the skin owned and worn; <paramref name="action"/> runs once it is.</summary>
    public void Unlock(Action? action)
    {
        if (isUnlock)
            return;
        if (IsVideoLike)
            textImage!.Color = textBackColor;
        else
        {
            var balance = PlayerData.intData[CurrencyKey, 0];
            if (balance < price)
                return;
            PlayerData.intData[CurrencyKey, 0] = balance - price;
        }
        SkinKeys.SetState(skinName, SkinKeys.Owned);
        isUnlock = true;
        priceObject!.SetActive(false);
        SkinKeys.Worn = skinName;
        skinActiveManager!.Set();
        action?.Invoke();
    }

    /// <summary>Marks the card, previews its model and, when it is owned, wears it.</summary>
    public void Select()
    {
        selected!.SetActive(true);
        skinActiveManager!.Show(skinName);
        if (isUnlock)
            SkinKeys.Worn = skinName;
    }

    public void DeSelect() => selected?.SetActive(false);

    private GameObject? Child(int i) => Transform.ChildCount > i ? Transform.GetChild(i).GameObject : null;

    private T? ChildComponent<T>(int i) where T : class => Child(i)?.GetComponent<T>();
}
