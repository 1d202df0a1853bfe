namespace Game.Tests.Fixtures;

/// <summary>An integer saver that records the keys its write hook is given.</summary>
public class RecordingIntData : GMIntData
{
    public readonly List<string> written = [];

    public override void Set(string name) => written.Add(name);
}
