using Engine;

/// <summary>One rewarded-ad offer: its placement, how it hears whether a video can be shown, and how it pays.</summary>
public class Ad
{
    public readonly string placementName;
    private readonly Action<bool>? _onAvailable;
    private readonly Action? _onReward;

    // The service this offer joined: it leaves that one only, since the scene's own may be gone already.
    private AdManager? _joined;

    public Ad(string pName, Action<bool>? availability, Action? reward)
    {
        placementName = pName;
        _onAvailable = availability;
        _onReward = reward;
    }

    /// <summary>Registers the offer with the scene's ad service while its owner is enabled.</summary>
    public void Join()
    {
        _joined = AdManager.Instance;
        _joined.Add(this);
    }

    /// <summary>Takes the offer off the service it joined, when that service is still there.</summary>
    public void Leave()
    {
        if (_joined.Alive())
            _joined.Remove(this);
        _joined = null;
    }

    public void Availability(bool value) => _onAvailable?.Invoke(value);

    /// <summary>Pays when the rewarded placement is this one; a paid video also puts off the next interstitial.</summary>
    public void OnReward(string pName)
    {
        if (pName != placementName)
            return;
        _onReward?.Invoke();
        InterstitialManager.Instance.Restart();
    }
}
