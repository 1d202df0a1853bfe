using Engine;
using Engine.Rendering;

/// <summary>The screen capture of the developer tools.</summary>
public static class A
{
    /// <summary>Captures the screen, after this frame is drawn, to <paramref name="path"/>/<paramref name="name"/>.png inside the data folder.</summary>
    public static void Screenshot(string path, string name)
    {
        IO.CheckCrtDir(path);
        EngineHost.Require().GetModule<ScreenCaptures>().Request(IO.Resolve(Path.Combine(path, name + ".png")));
    }
}
