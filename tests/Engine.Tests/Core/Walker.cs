namespace Engine.Tests.Core;

/// <summary>Notes its name in each frame hook and, once, runs <see cref="Act"/> after noting it.</summary>
public sealed class Walker : Behaviour
{
    public List<string>? Passes { get; set; }

    public Action? Act { get; set; }

    protected internal override void OnFrame()
    {
        Passes?.Add(Name);
        var act = Act;
        Act = null;
        act?.Invoke();
    }
}
