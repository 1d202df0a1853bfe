namespace Engine.Tests.Core;

/// <summary>Records every hook it receives into a shared journal, tagged with its object's name.</summary>
public class HookRecorder : Behaviour
{
    public static List<string> Journal { get; } = [];

    private void Note(string hook) => Journal.Add($"{Name}.{hook}");

    protected internal override void OnCreate() => Note("Create");
    protected internal override void OnEnable() => Note("Enable");
    protected internal override void OnStart() => Note("Start");
    protected internal override void OnFrame() => Note("Frame");
    protected internal override void OnLateFrame() => Note("Late");
    protected internal override void OnDisable() => Note("Disable");
    protected internal override void OnDestroy() => Note("Destroy");
}
