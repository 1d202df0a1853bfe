using System.Globalization;
using Engine;

/// <summary>A frame-rate and log probe: 60 frames a second, and the text "3" logged every frame.</summary>
public class TestH : Behaviour
{
    private static T? s_add;

    public delegate int T(int a, int b);

    private static T Add => s_add ??= static (a, b) => a + b;

    protected override void OnStart() => Time.TargetFrameRate = 60;

    protected override void OnFrame() => Log.Info(Add(1, 2).ToString(CultureInfo.InvariantCulture));
}
