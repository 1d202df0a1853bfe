/*
 * Keeps one card selected among those found under skinParent and fits two shared buttons to it.
 * OnCreate collects the cards and selects the first; later a card calls Select through the static
 * instance when it is pressed, or when it is enabled while its skin is worn. BuyIt, also handed to
 * the video's Ad, leaves paying and saving to the card's Unlock, then refreshes counters and
 * colours from the saved balances.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The skins view: its cards, the buy and get-by-video buttons for the selected card, the wallet
/// counters and the "Skin_RV" video that unlocks the selected card.
/// </summary>
public class SkinManager : Behaviour
{
    public const string Placement = "Skin_RV";

    public static SkinManager? instance;

    public List<SkinUnlock> skins = [];
    public Transform? skinParent;
    public UIText? money;
    public UIText? gem;
    public UIText? displayName;
    public UIImage? buyIt;
    public UIImage? getIt;
    public Color buyColor = Color.White;
    public Color getColor = Color.White;
    public Color nanColor = Color.White;

    [NonSerialized] private SkinUnlock? _selected;
    [NonSerialized] private Ad? _ad;

    public SkinUnlock? Selected => _selected;

    protected override void OnCreate()
    {
        instance = this;
        skins.Clear();
        if (skinParent is not null)
            skinParent.GameObject.GetComponentsInChildren(skins);
        if (skins.Count > 0)
            Select(skins[0]);
        _ad = new Ad(Placement, CheckAvailability, BuyIt);
    }

    protected override void OnEnable() => _ad?.Join();

    protected override void OnDisable() => _ad?.Leave();

    protected override void OnStart()
    {
        SetMoneyAndGems();
        CheckAvailability(AdManager.AdAvailable);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void Select(SkinUnlock skin)
    {
        foreach (var card in skins)
        {
            if (card != skin)
                card.DeSelect();
        }
        skin.Select();
        _selected = skin;
        // forceUnlock is tested as well because isUnlock is only brought up to date in the card's
        // OnStart, which may not have run yet.
        if (skin.isUnlock || skin.forceUnlock)
        {
            Show(buyIt, false);
            Show(getIt, false);
        }
        else if (skin.IsVideoLike)
        {
            Show(buyIt, false);
            Paint(getIt, true, AdManager.AdAvailable ? getColor : nanColor);
        }
        else
        {
            // The button stays visible when the balance is short and only changes colour: with 300
            // money, a card priced 500 gets nanColor.
            Paint(buyIt, true, skin.Affordable ? buyColor : nanColor);
            Show(getIt, false);
        }
    }

    /// <summary>Every card hears whether it can be had; the selected card's button takes its colour again.</summary>
    public void CheckAvailability(bool value)
    {
        // The value passed in speaks for video-like cards only; the others ignore it and compare
        // their own saved balance with their price.
        foreach (var card in skins)
            card.OnAvailable(card.IsVideoLike ? value : card.Affordable);
        if (_selected is not { } skin)
            return;
        if (skin.IsVideoLike)
            getIt!.Color = value ? getColor : nanColor;
        else
            buyIt!.Color = skin.Affordable ? buyColor : nanColor;
    }

    public void GetIt()
    {
        if (AdManager.AdAvailable)
            AdManager.Instance.RewardedAD(Placement, _ad);
    }

    public void BuyIt()
    {
        // Unlock returns without running this callback when the card is already unlocked or the
        // balance is too small, so buttons and counters then stay as they were.
        _selected?.Unlock(() =>
        {
            Show(buyIt, false);
            Show(getIt, false);
            SetMoneyAndGems();
        });
    }

    public void SetMoneyAndGems()
    {
        money!.Text = PlayerData.intData["money", 0].ToString(CultureInfo.InvariantCulture);
        gem!.Text = PlayerData.intData["gems", 0].ToString(CultureInfo.InvariantCulture);
        // A new balance can change what other cards show: spending 300 of 500 gems leaves 200, so
        // a 250-gem card turns grey.
        CheckAvailability(AdManager.AdAvailable);
    }

    public void SetDisplayName(string name) => displayName?.Text = name;

    private static void Show(UIImage? button, bool shown) => button?.GameObject.SetActive(shown);

    private static void Paint(UIImage? button, bool shown, Color colour)
    {
        if (button is null)
            return;
        button.GameObject.SetActive(shown);
        button.Color = colour;
    }
}
