/*
 * Holds a single flag that the vibrate methods set; it has no timeout and stays set until
 * StopVibrate, disabling or quitting clears it.
 */
namespace Core.Manager;

/// <summary>Keeps the vibration flag; the desktop has no vibration motor, so nothing else happens.</summary>
public class VibrationManager : Singleton<VibrationManager>
{
    [ElementName("Pattern", true, true, false)] public List<VibrationPattern> patterns = [];
    private bool _isVibrate;

    public bool IsVibrating => _isVibrate;

    public void NormalVibrate() => _isVibrate = true;

    public void NormalVibrate(int index) => _isVibrate = true;

    public void PatternVibrate(int index)
    {
        // With 2 patterns, index 2 leaves the flag as it was.
        if (index >= patterns.Count)
            return;
        _isVibrate = true;
    }

    public void StopVibrate() => _isVibrate = false;

    protected override void OnDisable() => StopVibrate();

    protected override void OnQuit() => StopVibrate();
}
