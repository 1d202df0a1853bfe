/// <summary>The interstitial countdown's text element.</summary>
public interface ICountdownText
{
    string Text { get; set; }
}
