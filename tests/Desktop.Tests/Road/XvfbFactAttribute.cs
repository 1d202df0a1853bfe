namespace Desktop.Tests.Road;

/// <summary>A test that runs its own X server and sends it pointer events: skipped without Xvfb or the X test library, unless under CI.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string MissingMessage =
        "This test needs Xvfb (apt-get install xvfb) and the X test extension's library libXtst.so.6 (apt-get install libxtst6).";

    public XvfbFactAttribute()
    {
        if (!CanRun && !WindowEnvironment.IsCi)
            Skip = MissingMessage;
    }

    public static bool CanRun => WindowEnvironment.Xvfb is not null && XClient.CanInject;
}
