namespace Desktop.Tests;

/// <summary>A test that opens a window: skipped where no window can open, unless running under CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowEnvironment.CanOpenWindow && !WindowEnvironment.IsCi)
            Skip = WindowEnvironment.MissingMessage;
    }
}
