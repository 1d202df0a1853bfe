using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Desktop.Demo;

/// <summary>Drives the demo saw over the grass on a looping path, spins its blade and tells the grass where it is.</summary>
internal sealed class DemoSaw : Behaviour
{
    /// <summary>Centre (X, Z) and half extents (Z, W) of the area the saw roams.</summary>
    public Vector4 Area { get; set; }

    public Material? Grass { get; set; }

    public Transform? Blade { get; set; }

    protected override void OnFrame()
    {
        var t = (float)Time.TimeSinceStart * 0.45f;
        Transform.Position = new Vector3(Area.X + MathF.Sin(t) * Area.Z, 0f, Area.Y + MathF.Sin(t * 2.3f + 0.6f) * Area.W);
        Blade?.Rotate(new Vector3(0f, 900f * Time.DeltaTime, 0f));
        Grass?.SetVector(ShaderProperties.TargetPosition, new Vector4(Transform.Position, 0f));
    }
}
