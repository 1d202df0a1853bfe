using Engine;
using Engine.Physics;
using Engine.UI;
using Vorlane;

namespace _0._1._6;

/// <summary>
/// A zone on the company floor with a chain of locks. Standing still in it pays the current lock;
/// a full lock switches its objects, fires its event and hands over to the next one. The progress
/// is saved with every payment, so the balance taken and the lock's share are never apart.
/// </summary>
public class Area : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>The area that asked for the last rewarded video.</summary>
    public static string checkName = "";

    public bool forTutor;
    public string areaName = "";
    public UIText? text;
    public UIImage? icon;
    public UIImage? fill;
    [ElementName("Level_", true, false, true)] public Lock[] lockLevels = [];
    [NonSerialized] public bool delay;
    [NonSerialized] public bool areaUnlocked;
    [NonSerialized] public int Level;
    [NonSerialized] public Ad? _ad;

    // The service the record joined: one torn down with the scene before this is gone already.

    private Lock Current => lockLevels[Level];

    private int LastLevel => lockLevels.Length - 1;

    public string LevelKey => areaName + "level";

    public string CurrentKey(int level) => areaName + level + "_Current";

    public string UnlockedKey => areaName + "_Unl";

    protected override void OnCreate()
    {
        Level = Math.Clamp(PrefsManager.GetInt(LevelKey, 0), 0, LastLevel);
        Current.current = Math.Clamp(PrefsManager.GetInt(CurrentKey(Level), 0), 0, Current.price);
        // A finished chain stays finished: its last event fired when it was paid, never again.
        if (!forTutor && Level == LastLevel && Current.IsFull)
            areaUnlocked = true;
        _ad = NewAd();
    }

    protected override void OnStart()
    {
        Current.Load(fill, text, icon);
        if (forTutor)
            areaUnlocked = PrefsManager.GetBool(UnlockedKey, false);
    }

    protected override void OnEnable() => _ad?.Join();

    protected override void OnDisable()
    {
        _ad?.Leave();
        SaveProgress();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            return;
        SaveProgress();
        PrefsManager.SetBool(UnlockedKey, areaUnlocked);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (areaUnlocked || !other.CompareTag(PlayerTag) || other.GetComponent<PlayerManager>() is not { } carrier)
            return;
        Execute(carrier.IsStop);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (areaUnlocked || !other.CompareTag(PlayerTag))
            return;
        delay = false;
        Current.adTime = 0f;
        if (fill is not null)
            fill.FillAmount = Current.lockType == LockType.Ad ? 0f : Current.FillAmount();
    }

    /// <summary>One payment step; <paramref name="value"/> is whether the player stands still.</summary>
    public void Execute(bool value)
    {
        if (delay || areaUnlocked)
            return;
        var before = Current.current;
        Current.Count(areaName, value);
        Current.Save(fill, text);
        if (Current.IsFull)
            Complete(log: true);
        else if (Current.current != before)
            SaveProgress();
        Current.Load(fill, text, icon);
    }

    /// <summary>The reward of the area's video: one more watched video for the current lock.</summary>
    public void OnReward()
    {
        if (checkName != areaName)
            return;
        Log.Info(areaName + "_unlocked");
        Current.Add(1);
        Current.Save(fill, text);
        if (Current.IsFull)
            Complete(log: false);
        else
            SaveProgress();
        Current.Load(fill, text, icon);
    }

    public void CheckAvailable(bool value) => Current.Icon(icon);

    public void SetDelay() => delay = true;

    private void Complete(bool log)
    {
        var finished = Current;
        finished.onLevelUp.Invoke();
        if (finished.lockType == LockType.Ad)
            finished.watched = false;
        var wasLast = Level == LastLevel;
        Level = Math.Min(Level + 1, LastLevel);
        if (forTutor && Level == LastLevel)
        {
            areaUnlocked = true;
            PrefsManager.SetBool(UnlockedKey, true);
            forTutor = false;
        }
        else if (wasLast)
        {
            areaUnlocked = true;
        }
        delay = true;
        if (log)
            Log.Info("Buy Level Up" + Level);
        SaveProgress();
        RenewAd();
    }

    private void SaveProgress()
    {
        if (lockLevels.Length == 0)
            return;
        PrefsManager.SetInt(LevelKey, Math.Clamp(Level, 0, LastLevel));
        PrefsManager.SetInt(CurrentKey(Level), Current.current);
    }

    private Ad NewAd() => new(Current.adName, CheckAvailable, OnReward);

    // Each lock pays out on its own placement: the record follows the lock the area moved on to.
    private void RenewAd()
    {
        if (_ad is null || _ad.placementName == Current.adName)
            return;
        var old = _ad;
        _ad = NewAd();
        if (!IsActiveAndEnabled)
            return;
        old.Leave();
        _ad.Join();
    }
}
