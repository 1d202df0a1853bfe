/*
 * Turns a request for coins into a new balance at once and an animation that catches up with it.
 * ChangeCoins raises a static event, enabled counters answer it in ChangeCoinInstance, and that
 * builds a sequence from Burst (gains only), Count and a closing pause before the caller's action
 * runs. Money is static and is set in OnAwake; OnStart fills the coin queue that Burst draws from
 * and that landing coins refill. Code reading Money right after a change gets the final value
 * while the text is still counting.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

namespace Core.Manager;

/// <summary>
/// The template's coin counter: a saved balance shown in a text, every change animated by a burst of
/// coins into the counter and a counting, flashing number; the caller's action runs when it has ended.
/// </summary>
public class MoneySystem : Singleton<MoneySystem>
{
    public const string MoneyKey = "Core.Money";
    private const int CoinsPerImage = 10;
    private const int MaxCoins = 25;
    /// <summary>
    /// With the default durations this is when the slowest coin's icon pulse ends: 0.6 s spread +
    /// 0.8 s flight + 0.3 s pulse = 1.7 s.
    /// </summary>
    private const float CountDelay = 1.7f;
    private const float CountSeconds = 0.8f;
    private const float TailPause = 0.5f;
    private static readonly Color CountStart = new(0.3f, 0.3f, 0.3f, 1f);
    private static readonly Color Gain = new(0f, 1f, 0f, 1f);
    private static readonly Color Loss = new(1f, 0f, 0f, 1f);

    private static Action<int, Action?>? _onChangeCoin;

    public bool test;
    public int testMoney;
    public MoneyEvents moneyEvents = new();
    public UIText? moneyUI;
    public int maxItems = MaxCoins;
    public RectTransform? prefab;
    public Transform? instanceHolder;
    public RectTransform? startPoint;
    public RectTransform[] offsets = [];
    public RectTransform? target;
    public float minRandomDuration = 0.4f;
    public float maxRandomDuration = 0.8f;

    public List<Tween> Animations = [];
    /// <summary>
    /// Idle, inactive coins. Burst takes them out and the end of a coin's flight puts it back, so
    /// overlapping bursts share what is left.
    /// </summary>
    private readonly Queue<RectTransform> _itemsQueue = new();

    /// <summary>The balance, never below 0; kept across scene loads.</summary>
    public static int Money { get; private set; }

    public static bool Test { get; private set; }

    public static int TestMoney { get; private set; }

    /// <summary>Asks every enabled counter to change by <paramref name="value"/>; with none, nothing happens.</summary>
    public static void ChangeCoins(int value, Action? act) => _onChangeCoin?.Invoke(value, act);

    /// <summary>Puts the process-wide balance, test switch and change event back as at start-up.</summary>
    internal static void ResetStatics()
    {
        // Clearing the event also drops counters that are still enabled; they hear ChangeCoins
        // again only after being enabled anew.
        Money = 0;
        Test = false;
        TestMoney = 0;
        _onChangeCoin = null;
    }

    /// <summary>The editor's validation step: copies the designer's test switch and balance.</summary>
    public void OnValidate()
    {
        // OnAwake reads the static copies, so the designer's values count only if this has run
        // before it.
        Test = test;
        TestMoney = testMoney;
    }

    /// <summary>
    /// A value of 0 raises neither event but still runs the count and the action.
    /// </summary>
    public void ChangeCoinInstance(int value, Action? act)
    {
        if (value > 0)
            moneyEvents.moneyIncreaseEvent.Invoke();
        else if (value < 0)
            moneyEvents.moneyDecreaseEvent.Invoke();
        var old = Money;
        // A loss larger than the balance stops at 0: 30 with a change of -50 gives 0, and the text
        // counts from 30 to 0.
        Money = Math.Max(0, old + value);

        var flow = Tweens.Sequence();
        flow.Pause();
        // Rounds up to one coin per 10 units, capped at 25: a gain of 1 flies 1 coin, 25 flies 3,
        // and 241 or more flies 25.
        if (value >= 1)
            flow.Append(Burst(Math.Min((value + CoinsPerImage - 1) / CoinsPerImage, MaxCoins)));
        // A loss has no burst to wait for and counts at once. A gain's action therefore runs after
        // 1.7 + 0.8 + 0.5 = 3 s, a loss's after 1.3 s.
        flow.Insert(value > 0 ? CountDelay : 0f, Count(old, Money, value));
        flow.AppendInterval(TailPause);
        flow.OnComplete(() =>
        {
            act?.Invoke();
            Animations.Remove(flow);
        });
        flow.Play();
        Animations.Add(flow);
        // Saved without waiting for the animation, so cutting it short does not lose the change.
        // This also writes the balance while the test switch is on.
        Preferences.SetInt(MoneyKey, Money);
    }

    protected override void OnAwake()
    {
        // The test balance replaces the saved one when the switch is on; a negative number from
        // either source becomes 0.
        Money = Math.Max(0, Test ? TestMoney : Preferences.GetInt(MoneyKey, 0));
    }

    protected override void OnEnable() => _onChangeCoin += ChangeCoinInstance;

    protected override void OnDisable() => _onChangeCoin -= ChangeCoinInstance;

    protected override void OnStart()
    {
        Animations = [];
        // Without a prefab the queue stays empty, so a gain shows no coins but still counts up
        // after the same delay.
        if (prefab.Alive())
        {
            for (var i = 0; i < maxItems; i++)
            {
                var coin = Instantiate(prefab, Vector3.Zero, Quaternion.Identity, instanceHolder);
                coin.AnchoredPosition3D = Vector3.Zero;
                coin.GameObject.SetActive(false);
                _itemsQueue.Enqueue(coin);
            }
        }
        ShowMoney(Money);
    }

    protected override void OnDestroy()
    {
        EzTweenExtension.KillAll(Animations);
    }

    private Tween Count(int from, int to, int value)
    {
        var colour = value > 0 ? Gain : value < 0 ? Loss : Color.White;
        return Tweens.Value(0f, 1f, CountSeconds, t =>
            {
                // Interpolates and rounds to whole coins: from 100 to 130, t = 0.5 shows 115.
                ShowMoney((int)MathF.Round(from + (to - from) * t));
                if (moneyUI.Alive())
                    moneyUI.Color = Color.Lerp(CountStart, colour, t);
            })
            .OnComplete(() =>
            {
                if (moneyUI.Alive())
                    moneyUI.Color = Color.White;
            });
    }

    private Sequence Burst(int coins)
    {
        var burst = Tweens.Sequence();
        // Start, offsets and target are all read as local positions and given to the coin as such,
        // so they line up only if their parents share one space.
        var start = startPoint.Alive() ? startPoint.Transform.LocalPosition : Vector3.Zero;
        // Ends early when the queue runs dry, so a burst can fly fewer coins than asked for; the
        // credited amount is unaffected.
        for (var i = 0; i < coins && _itemsQueue.Count > 0; i++)
        {
            var coin = _itemsQueue.Dequeue();
            coin.GameObject.SetActive(true);
            var t = coin.Transform;
            // Coins beyond the last offset have no spread point and stay at the start until the
            // second phase.
            var spread = i < offsets.Length ? offsets[i].Transform.LocalPosition : start;
            var d = Rng.Range(minRandomDuration, maxRandomDuration);
            t.LocalPosition = new Vector3(start.X, start.Y, 0f);
            burst.Insert(0f, t.TweenLocalRotate(new Vector3(0f, 0f, Rng.Range(0, 270)), 0.5f, RotationPath.FullAngles));
            burst.Insert(0f, t.TweenLocalMove(spread, 0.6f).SetEase(Ease.InSine));
            var end = target.Alive() ? target.Transform.LocalPosition : start;
            // Second phase: from 0.6 s, when the spread ends, the coin turns, shrinks and flies
            // for the same d seconds, so with d = 0.4 it lands at 1.0 s.
            burst.Insert(0.6f, t.TweenLocalRotate(new Vector3(0f, 0f, 360f), d, RotationPath.FullAngles).SetEase(Ease.InBack));
            burst.Insert(0.6f, t.TweenScale(0.7f, d).SetEase(Ease.InBack));
            burst.Insert(0.6f, t.TweenLocalMove(end, d).SetEase(Ease.InBack).OnComplete(() =>
            {
                coin.GameObject.SetActive(false);
                _itemsQueue.Enqueue(coin);
            }));
            if (target.Alive() && target.Transform.ChildCount > 0)
            {
                var icon = target.Transform.GetChild(0);
                // Reset first, so that the pulse grows from normal size.
                icon.LocalScale = Vector3.One;
                burst.Insert(d + 0.6f, icon.TweenScale(1.3f, 0.3f).SetEase(Ease.OutElastic).OnComplete(() => icon.LocalScale = Vector3.One));
            }
        }
        return burst;
    }

    private void ShowMoney(int amount)
    {
        if (moneyUI.Alive())
            moneyUI.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The counter's designer-wired gain and loss events.</summary>
    [Serializable]
    public class MoneyEvents
    {
        public EventList moneyIncreaseEvent = new();
        public EventList moneyDecreaseEvent = new();
    }
}
