/// <summary>One rewarded-ad offer: its placement, how it hears whether a video can be shown, and how it pays.</summary>
public class Ad
{
    public readonly string placementName;
    private readonly Action<bool>? _onAvailable;
    private readonly Action? _onReward;

    public Ad(string pName, Action<bool>? availability, Action? reward)
    {
        placementName = pName;
        _onAvailable = availability;
        _onReward = reward;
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
