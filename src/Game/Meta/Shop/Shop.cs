using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A generic shop panel with an open/close toggle, a label, a decor switch with "on" and "off"
/// events, and static entry points through which other objects open, close or switch it.
/// Children: 0 the decor switch, 1 the store background (its second child holds the label, its
/// third the no-thanks button).
/// </summary>
public class Shop : Behaviour
{
    private const float StartUpDelay = 0.01f;
    private static readonly Vector2 OpenSize = new(900f, 650f);

    public static Shop? Inst;
    public static Action<bool>? _onClick;
    public static Action<int>? OnUpgrade;
    public static Action<bool>? _onActivateDecor;
    public static Action? OnShopInit;
    public static Action? OnRefresh;
    public static Action? OnShopStart;

    public string labelName = "Shop";
    public string? storeBg;
    public string? labelBg;
    public EventList<bool> onDecorValueChanged = new();
    public EventList On = new();
    public EventList Off = new();
    public RectTransform? shopPanel;
    public EventList _event = new();

    private bool _decorChangeValue;
    private bool _noTween;
    private GameObject? _touchIgnoreItem;
    private UIImage? _panelImg;
    private UIImage? _storeBg;
    private UIImage? _labelBg;
    private UIText? _labelName;
    private UIButton? _noThanks;
    private readonly Action<bool> _click;
    private readonly Action<int> _upgrade;
    private readonly Action<bool> _setActive;
    private readonly Action<bool> _onDecor;

    public Shop()
    {
        _click = Click;
        _upgrade = Upgrade;
        _setActive = SetActive;
        _onDecor = OnDecor;
    }

    public static bool IsOpen { get; private set; }

    /// <summary>Puts the shop's process-wide state back as at start-up.</summary>
    internal static void ResetStatics()
    {
        Inst = null;
        IsOpen = false;
        _onClick = null;
        OnUpgrade = null;
        _onActivateDecor = null;
        OnShopInit = null;
        OnRefresh = null;
        OnShopStart = null;
    }

    /// <summary>Opens a closed shop and closes an open one.</summary>
    public static void OpenClose() => _onClick?.Invoke(!IsOpen);

    public static void SetActiveDecorUpgrade(bool value) => _onActivateDecor?.Invoke(value);

    /// <summary>Asked for by upgrade buttons; the shop has nothing to buy this way.</summary>
    public static void Upgrade(int cost)
    {
    }

    public void Click(bool value)
    {
        IsOpen = value;
        _labelBg?.GameObject.SetActive(value);
        if (_panelImg is not null)
            _panelImg.Enabled = value;
        if (_noTween && shopPanel.Alive())
            shopPanel.SizeDelta = value ? OpenSize : Vector2.Zero;
    }

    public void SetActive(bool value)
    {
        Transform.GetChild(0).GameObject.SetActive(value);
        _decorChangeValue = false;
        Off.Invoke();
    }

    public void OnDecor(bool value)
    {
        if (value)
            On.Invoke();
        else
            Off.Invoke();
    }

    /// <summary>Whether the pointer is over the part of the shop that ignores touches behind it.</summary>
    public bool GetObjectUnderTouch()
    {
        var hits = new List<UIGraphic>();
        EventSystem.Current.RaycastAll(Engine.Input.InputState.Current.PointerPosition, hits);
        return hits.Exists(h => h.GameObject == _touchIgnoreItem);
    }

    protected override void OnCreate() => Inst = this;

    protected override void OnEnable()
    {
        _onClick += _click;
        OnUpgrade += _upgrade;
        _onActivateDecor += _setActive;
        onDecorValueChanged.AddListener(_onDecor);
    }

    protected override void OnDisable()
    {
        _onClick -= _click;
        OnUpgrade -= _upgrade;
        _onActivateDecor -= _setActive;
        onDecorValueChanged.RemoveListener(_onDecor);
    }

    protected override void OnStart()
    {
        _event.AddListener(StartUp);
        this.Wait(StartUpDelay, _event);
    }

    private void StartUp()
    {
        var decor = Transform.GetChild(0);
        var store = Transform.GetChild(1);
        _touchIgnoreItem = store.GameObject;
        _panelImg = GetComponent<UIImage>();
        _storeBg = store.GameObject.GetComponent<UIImage>();
        _labelBg = store.GetChild(1).GetChild(0).GameObject.GetComponent<UIImage>();
        _labelName = _labelBg?.Transform.GetChild(0).GameObject.GetComponent<UIText>();
        _noThanks = store.GetChild(2).GameObject.GetComponent<UIButton>();

        _noTween = true;
        if (_noThanks is not null)
        {
            _noThanks.OnClick.AddListener(OpenClose);
            _noThanks.GameObject.SetActive(false);
        }
        _decorChangeValue = false;
        decor.GameObject.GetComponent<UIButton>()?.OnClick.AddListener(FlipDecor);
        if (_storeBg is not null)
            _storeBg.SpriteName = storeBg;
        if (_labelBg is not null)
            _labelBg.SpriteName = labelBg;
        if (_labelName is not null)
            _labelName.Text = labelName;
        Click(false);
        Off.Invoke();
        _noTween = false;
        store.GameObject.SetActive(false);
    }

    private void FlipDecor()
    {
        _decorChangeValue = !_decorChangeValue;
        onDecorValueChanged.Invoke(_decorChangeValue);
    }
}
