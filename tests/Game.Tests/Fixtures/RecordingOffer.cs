namespace Game.Tests.Fixtures;

/// <summary>A rewarded offer that records what the ad service tells it.</summary>
public class RecordingOffer
{
    public readonly List<bool> told = [];
    public int paid;

    public RecordingOffer(string placement, Action<RecordingOffer>? onTold = null)
        => Ad = new Ad(placement, v =>
        {
            told.Add(v);
            onTold?.Invoke(this);
        }, () => paid++);

    public Ad Ad { get; }
}
