using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A tabbed UI panel that slides up from below the screen (or scales in) and shows one content page
/// per tab button. Once it has slid in it stays pinned above the ad banner. Drags that begin on the
/// panel steer the joystick, so the panel never swallows a walk.
/// </summary>
public class TabManager : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float SetUpDelay = 0.1f;
    public const string DragEndLog = "exit";

    /// <summary>The shown anchored y, taken from the authored position before the first frame.</summary>
    public float initY;

    /// <summary>Designer-set as the slide distance; before the first frame it becomes the hidden anchored y.</summary>
    public float hideY;

    public float duration = 0.3f;
    public Ease ease = Ease.OutBack;

    public RectTransform? rect;

    /// <summary>Designer-set: the panel has no content pages.</summary>
    public bool offContent;

    /// <summary>The tab buttons, in child order of <see cref="tab"/>.</summary>
    public List<Tabs> tabs = [];

    /// <summary>Designer-set: the tab bar's layout, switched off once the tabs stand, so reordering them moves nothing.</summary>
    public UILayoutGroup? layout;

    /// <summary>Designer-set: the pages' background, moved into the tab bar so the selected tab is drawn over it and the others under it.</summary>
    public Transform? contentBackground;

    /// <summary>Designer-set: the parent of the tab buttons.</summary>
    public Transform? tab;

    /// <summary>Designer-set: the parent of the content pages; page i belongs to tab i.</summary>
    public Transform? content;

    /// <summary>Designer-set: open the panel at set-up.</summary>
    public bool autoShow;

    /// <summary>The panel is shown or being shown.</summary>
    public bool isActive;

    /// <summary>Designer-set: show by scaling between 0 and 1 instead of sliding.</summary>
    public bool isScale;

    // Set when the slide-in ends; only a slid-in panel is pinned above the banner.
    private bool _isOpen;

    [NonSerialized] private Tween? _tween;
    [NonSerialized] private Action? _settleHidden;

    public bool IsOpen => _isOpen;

    private static float BannerHeight => AdManager.Instance.BannerHeight;

    protected override void OnStart()
    {
        rect = GetComponent<RectTransform>();
        initY = rect?.AnchoredPosition.Y ?? 0f;
        hideY = initY - hideY;
        if (tab is not null)
        {
            for (var i = 0; i < tab.ChildCount; i++)
            {
                if (tab.GetChild(i).GetComponent<Tabs>() is not { } t)
                    continue;
                tabs.Add(t);
                var index = i;
                t.onClick = () => OpenContent(index);
            }
        }
        if (isScale)
            Transform.LocalScale = Vector3.Zero;
        else if (rect is not null)
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, hideY);
        this.Wait(SetUpDelay, SetUp);
    }

    private void SetUp()
    {
        if (!offContent)
        {
            if (layout is not null)
                layout.Enabled = false;
            if (contentBackground is not null && layout is not null)
                contentBackground.SetParent(layout.Transform, true);
        }
        if (tab is not null)
        {
            for (var i = 0; i < tab.ChildCount; i++)
            {
                var child = tab.GetChild(i);
                if (!child.GameObject.ActiveInHierarchy || child.GetComponent<Tabs>() is not { } first)
                    continue;
                first.ChangeColor();
                OpenContent(tabs.IndexOf(first));
                break;
            }
        }
        if (autoShow)
            Call();
    }

    /// <summary>Shows the panel; does nothing while it is shown.</summary>
    public void Call()
    {
        if (isActive)
            return;
        _tween?.Kill();
        if (isScale)
            _tween = Transform.TweenScale(Vector3.One, duration).SetEase(ease);
        else if (rect is not null)
            _tween = rect.TweenAnchorPosY(initY + BannerHeight, duration).SetEase(ease).OnComplete(() => _isOpen = true);
        isActive = true;
    }

    /// <summary>Hides the panel; does nothing while it is hidden. Its pages stay as they are.</summary>
    public void Off()
    {
        if (!isActive)
            return;
        isActive = false;
        _tween?.Kill();
        if (isScale)
        {
            _tween = Transform.TweenScale(Vector3.Zero, duration).SetEase(ease);
        }
        else if (rect is not null)
        {
            _tween = rect.TweenAnchorPosY(hideY, duration).SetEase(ease).OnComplete(_settleHidden ??= SettleHidden);
        }
        _isOpen = false;
    }

    // Made once: the player hides its panel on every drag, and a fresh closure each time would be garbage.
    private void SettleHidden()
    {
        if (rect is not null)
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, hideY);
    }

    /// <summary>Shows page <paramref name="num"/> only and draws tab <paramref name="num"/> over all others, each other tab over its neighbour farther from it.</summary>
    public void OpenContent(int num)
    {
        if (offContent || num < 0)
            return;
        if (content is not null)
        {
            for (var i = 0; i < content.ChildCount; i++)
                content.GetChild(i).GameObject.SetActive(i == num);
        }
        if (num >= tabs.Count)
            return;
        for (var i = num; i < tabs.Count; i++)
            tabs[i].Transform.SetAsFirstSibling();
        for (var i = num - 1; i >= 0; i--)
            tabs[i].Transform.SetAsFirstSibling();
        tabs[num].Transform.SetAsLastSibling();
    }

    protected override void OnFrame()
    {
        if (!_isOpen || !isActive || rect is null)
            return;
        var pinned = new Vector2(rect.AnchoredPosition.X, initY + BannerHeight);
        if (Vector2.DistanceSquared(rect.AnchoredPosition, pinned) >= 1e-10f)
            rect.AnchoredPosition = pinned;
    }

    public void OnBeginDrag(PointerEventData eventData) => InputConroller.instance?.OnPointerDown(eventData);

    public void OnDrag(PointerEventData eventData) => InputConroller.instance?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        InputConroller.instance?.OnPointerUp(eventData);
        Log.Info(DragEndLog);
    }
}
