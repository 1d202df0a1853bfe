using System.Runtime.InteropServices;

namespace Engine.Painting;

/// <summary>
/// Runs the paint spheres once a frame, in <see cref="FramePhase.AfterFrame"/> after the particles,
/// so spheres paint where the per-frame hooks left them. Each sphere touches only the texels under
/// its footprint, and the textures' counters follow those texels.
/// </summary>
public sealed class PaintWorld : EngineModule, IComponentList<PaintSphere>, IComponentList<PaintableTexture>
{
    /// <summary>Order within <see cref="FramePhase.AfterFrame"/>.</summary>
    public const int PhaseOrder = 10;

    private readonly List<PaintSphere> _spheres = [];
    private readonly List<PaintableTexture> _textures = [];

    /// <summary>The enabled textures; a view of the live list, so read it between frames.</summary>
    public ReadOnlySpan<PaintableTexture> Textures => CollectionsMarshal.AsSpan(_textures);

    protected override void Attach(EngineHost host) => host.AddPhaseHandler(FramePhase.AfterFrame, PhaseOrder, Step);

    void IComponentList<PaintSphere>.Add(PaintSphere sphere) => _spheres.Add(sphere);

    void IComponentList<PaintSphere>.Remove(PaintSphere sphere) => _spheres.Remove(sphere);

    void IComponentList<PaintableTexture>.Add(PaintableTexture texture) => _textures.Add(texture);

    void IComponentList<PaintableTexture>.Remove(PaintableTexture texture) => _textures.Remove(texture);

    internal void Step()
    {
        foreach (var sphere in _spheres)
        {
            var stroke = sphere.Stroke;
            if (stroke.Radius <= 0f || stroke.Strength <= 0f || stroke.Channels == PaintChannels.None)
                continue;
            foreach (var texture in _textures)
                texture.Paint(stroke);
        }
    }
}
