public partial class Player
{
    /// <summary>The grass stack is full: every blade stops, its spin blur goes off and the grass sign lights up.</summary>
    public void StopSaw()
    {
        foreach (var cutter in cutters)
        {
            cutter.StopSaw();
            SetSpinBlur(cutter, false);
        }
        LevelData.instance?.grassItem?.On();
    }

    /// <summary>The grass stack has room again: every blade spins up and the grass sign goes dark.</summary>
    public void StartSaw()
    {
        foreach (var cutter in cutters)
        {
            cutter.StartSaw();
            SetSpinBlur(cutter, true);
        }
        LevelData.instance?.grassItem?.Off();
    }

    private static void SetSpinBlur(Cutter cutter, bool on)
    {
        if (cutter.GetComponent<SpinBlur>() is { } blur)
            blur.Enabled = on;
    }
}
