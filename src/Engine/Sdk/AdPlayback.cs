namespace Engine.Sdk;

/// <summary>
/// The simulated ad on screen, as of the last pump: what the desktop draws as a full-screen overlay.
/// </summary>
/// <param name="Placement">The rewarded placement; empty for an interstitial.</param>
/// <param name="CanClose">Whether the overlay's close button works yet.</param>
public readonly record struct AdPlayback(AdKind Kind, string Placement, double Elapsed, double Duration, bool CanClose)
{
    public double Remaining => Math.Max(0.0, Duration - Elapsed);
}
