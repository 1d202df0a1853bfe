namespace Game.Tests.Fixtures;

/// <summary>An animation that writes its label to a shared list each time it is ticked.</summary>
public class TickRecorder : AnimationUpdate
{
    public string label = "";
    public List<string>? ticks;

    public override void OnUpdate() => ticks?.Add(label);
}
