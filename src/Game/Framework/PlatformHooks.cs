/// <summary>
/// Platform services the game uses but the engine layer does not offer yet. Each does nothing until
/// the host wires it at start-up: the vertical-sync count to the window, the label to the window's
/// immediate-mode drawing (during the GUI pass).
/// </summary>
public static class PlatformHooks
{
    public static Action<int> SetVSyncCount { get; set; } = static _ => { };

    public static IGuiLabel? GuiLabel { get; set; }
}
