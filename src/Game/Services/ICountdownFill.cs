/// <summary>The interstitial countdown's fill bar (0 empty, 1 full).</summary>
public interface ICountdownFill
{
    float FillAmount { get; set; }
}
