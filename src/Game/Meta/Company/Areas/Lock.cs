using Engine;
using Engine.Storage;
using Engine.UI;

namespace _0._1._6;

/// <summary>
/// One lock of an area: paid in a currency, a fiftieth of its price per physics step, or by
/// rewarded videos after a second of standing still.
/// </summary>
[Serializable]
public class Lock
{
    public const int StepsToFill = 50;

    public string adName = "";
    public LockType lockType;
    public ObjectStatus[] objects = [];
    public int price;
    public int current;
    public bool includeValues;
    public string front = "";
    public string behind = "";
    public EventList onLevelUp = new();
    public float adTime;
    public bool watched;

    public bool IsFull => current >= price;

    /// <summary>The saved balance a currency lock is paid from; none for an ad lock.</summary>
    public string? CurrencyKey => lockType switch
    {
        LockType.Money => "money",
        LockType.Copper => "copper",
        LockType.Silver => "silver",
        LockType.Gold => "gold",
        _ => null,
    };

    /// <summary>One payment step for the area <paramref name="name"/>; nothing unless the player stands still.</summary>
    public void Count(string name, bool value)
    {
        if (!value)
            return;
        if (CurrencyKey is { } key)
            Pay(key);
        else
            WaitForAd(name);
    }

    // Every price fills: a lock cheaper than its step count still takes at least one a step.
    private void Pay(string key)
    {
        var balance = Preferences.GetInt(key, 0);
        var step = Math.Max(1, price / StepsToFill);
        if (balance < step)
            step = balance;
        step = Math.Min(step, price - current);
        Preferences.SetInt(key, balance - step);
        PlayerData.intData.Set(key);
        current = Math.Clamp(current + step, 0, price);
        CompanyManager.Instance?.SetMoney(false);
    }

    private void WaitForAd(string name)
    {
        if (AdManager.AdAvailable)
            adTime += Time.FixedDeltaTime;
        adTime = Math.Clamp(adTime, 0f, 1f);
        if (adTime < 1f || watched)
            return;
        Area.checkName = name;
        AdManager.Instance.RewardedAD(adName);
        watched = true;
    }

    public void Add(int addition) => current = Math.Clamp(current + addition, 0, price);

    public void OnLevelUp()
    {
        onLevelUp.Invoke();
        if (lockType == LockType.Ad)
            watched = false;
    }

    public void ResetAdTimer() => adTime = 0f;

    public void Load(UIImage? fill, UIText? text, UIImage? icon)
    {
        Save(fill, text);
        if (icon is not null)
            icon.SpriteName = SetIcon();
    }

    public void Save(UIImage? fill, UIText? text)
    {
        SetStatus();
        if (text is not null)
            text.Text = SetText();
        if (fill is not null)
            fill.FillAmount = FillAmount();
    }

    public string SetText()
    {
        var amount = lockType == LockType.Ad ? "FREE" : includeValues ? Extension.FormatNumber(price - current) : "";
        return front + amount + behind;
    }

    public float FillAmount() => lockType == LockType.Ad ? adTime : price <= 0 ? 1f : Math.Clamp((float)current / price, 0f, 1f);

    public string? SetIcon()
    {
        var pictures = MachineManager.Instance;
        return lockType switch
        {
            LockType.Money => pictures?.moneyIcon,
            LockType.Copper => pictures?.copperIcon,
            LockType.Silver => pictures?.silverIcon,
            LockType.Gold => pictures?.goldIcon,
            _ => pictures?.AdIcon,
        };
    }

    public void SetStatus()
    {
        var full = IsFull;
        foreach (var status in objects)
            status.SetStatus(full);
    }

    public void Icon(UIImage? img)
    {
        if (lockType == LockType.Ad && img is not null)
            img.SpriteName = MachineManager.Instance?.AdIcon;
    }
}
