using System.Numerics;
using Engine;

namespace Desktop.Demo;

/// <summary>Sweeps the demo washer over the dirty patch in rows, back and forth.</summary>
internal sealed class DemoWasher : Behaviour
{
    /// <summary>Centre (X, Z) and half extents (Z, W) of the area the washer sweeps.</summary>
    public Vector4 Area { get; set; }

    protected override void OnFrame()
    {
        var t = (float)Time.TimeSinceStart;
        Transform.Position = new Vector3(Area.X + MathF.Sin(t * 1.9f) * Area.Z, 0f, Area.Y + MathF.Sin(t * 0.37f) * Area.W);
    }
}
