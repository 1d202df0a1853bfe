namespace Engine.Rendering;

/// <summary>Screen captures the game asks for; the window takes each after the current frame is drawn.</summary>
public sealed class ScreenCaptures : EngineModule
{
    private readonly List<string> _requests = [];

    protected override void Attach(EngineHost host)
    {
    }

    /// <summary>Asks for the screen at its own size, as a PNG file at <paramref name="path"/>.</summary>
    public void Request(string path) => _requests.Add(path);

    /// <summary>The paths asked for since the last call; the list is emptied.</summary>
    public IReadOnlyList<string> TakeRequests()
    {
        if (_requests.Count == 0)
            return [];
        var taken = _requests.ToArray();
        _requests.Clear();
        return taken;
    }
}
