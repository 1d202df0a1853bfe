using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>Bends the grass of its renderers around its own position, through each renderer's own material.</summary>
public class GrassSway : Behaviour
{
    /// <summary>Designer-set grass renderers.</summary>
    public List<ParticleRenderer> renderers = [];

    protected override void OnFrame()
    {
        var position = Transform.Position;
        var target = new Vector4(position, 0f);
        foreach (var renderer in renderers)
            renderer.Material.SetVector(ShaderProperties.TargetPosition, target);
    }
}
