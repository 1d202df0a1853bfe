using System.Numerics;
using Engine.Cameras;
using Engine.Particles;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws particle systems through their <see cref="ParticleRenderer"/>: grass and mesh particles
/// with the opaque scene, billboards with the blended one. One instanced draw call per system.
/// Grass is drawn as tufts of <see cref="GrassShader.BladesPerTuft"/> blades, one tuft for every
/// so many blades: as many blades as particles at high quality, three quarters at medium and half
/// at low, with wider tufts so the field still looks full.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    private readonly GrassShader _grass = new();
    private readonly ParticleShader _shader = new();
    private readonly MaterialStates _materials;
    private readonly Dictionary<ParticleSystem, ParticleBatch> _batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<ParticleSystem> _released = [];
    private BlendedParticles[] _blended = new BlendedParticles[16];
    private int _blendedCount;

    public ParticlePass(MaterialStates materials) => _materials = materials;

    /// <summary>Every how many-th grass particle is drawn as a tuft at a quality level.</summary>
    public static int GrassStride(int quality) => quality switch
    {
        >= 2 => GrassShader.BladesPerTuft,
        1 => 4,
        _ => 6,
    };

    /// <summary>Draws the grass and mesh particles and keeps the billboards for <see cref="DrawBlended"/>.</summary>
    public void DrawOpaque(ParticleWorld world, Camera camera, Matrix4x4 viewProjection, in SceneLighting lighting, int quality, long frame, RenderStats stats)
    {
        _blendedCount = 0;
        var systems = world.Systems;
        var mask = camera.CullingMask;
        var grassBegun = false;
        var meshesBegun = false;
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (!system.IsActiveAndEnabled || !mask.Contains(system.GameObject.Layer)
                || system.GetComponent<ParticleRenderer>() is not { Enabled: true } renderer)
                continue;
            var batch = BatchFor(system, renderer);
            batch.LastUsedFrame = frame;
            var stride = renderer.BladeShape ? GrassStride(quality) : 1;
            batch.Refresh(system, stride, renderer.Tint);
            if (batch.Count == 0)
                continue;
            var model = system.Main.SimulationSpace == ParticleSimulationSpace.Local ? system.Transform.WorldMatrix : Matrix4x4.Identity;
            if (batch.IsBlade)
            {
                if (!grassBegun)
                {
                    _grass.Begin(lighting, viewProjection);
                    grassBegun = true;
                    meshesBegun = false;
                }
                _grass.SetField(model, GrassLook.From(renderer.SharedMaterial, MathF.Sqrt((float)stride / GrassShader.BladesPerTuft)));
            }
            else
            {
                var color = _materials.Get(renderer.SharedMaterial).Color;
                if (batch.Mode == ParticleRenderMode.Billboard)
                {
                    AddBlended(new BlendedParticles(batch, model, color));
                    continue;
                }
                if (!meshesBegun)
                {
                    _shader.Begin(lighting, viewProjection, camera.Transform.Right, camera.Transform.Up);
                    meshesBegun = true;
                    grassBegun = false;
                }
                _shader.SetSystem(model, billboard: false, color);
            }
            batch.Draw();
            stats.InstancedDraws++;
            stats.Instances += batch.Count;
        }
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the billboards the opaque pass held back, without writing depth.</summary>
    public void DrawBlended(Camera camera, Matrix4x4 viewProjection, in SceneLighting lighting, RenderStats stats)
    {
        if (_blendedCount == 0)
            return;
        _shader.Begin(lighting, viewProjection, camera.Transform.Right, camera.Transform.Up);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _blendedCount; i++)
        {
            var b = _blended[i];
            _shader.SetSystem(b.Model, billboard: true, b.Color);
            b.Batch.Draw();
            stats.InstancedDraws++;
            stats.Instances += b.Batch.Count;
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableShader();
        Array.Clear(_blended, 0, _blendedCount);
        _blendedCount = 0;
    }

    /// <summary>Releases the batches of systems that were not drawn for a while.</summary>
    public void Sweep(long frame)
    {
        foreach (var (system, batch) in _batches)
        {
            if (!system.IsAlive || frame - batch.LastUsedFrame > GpuMeshCache.IdleFramesBeforeRelease)
                _released.Add(system);
        }
        foreach (var system in _released)
        {
            _batches[system].Dispose();
            _batches.Remove(system);
        }
        _released.Clear();
    }

    private ParticleBatch BatchFor(ParticleSystem system, ParticleRenderer renderer)
    {
        if (_batches.TryGetValue(system, out var batch)
            && batch.IsBlade == renderer.BladeShape && batch.Mode == renderer.RenderMode && batch.MeshKind == renderer.Mesh)
            return batch;
        batch?.Dispose();
        var shape = renderer.BladeShape ? ParticleShapes.Tuft() : ParticleShapes.For(renderer);
        batch = new ParticleBatch(shape, renderer.BladeShape, renderer.RenderMode, renderer.Mesh);
        _batches[system] = batch;
        return batch;
    }

    private void AddBlended(BlendedParticles item)
    {
        if (_blendedCount == _blended.Length)
            Array.Resize(ref _blended, _blended.Length * 2);
        _blended[_blendedCount++] = item;
    }

    public void Dispose()
    {
        foreach (var batch in _batches.Values)
            batch.Dispose();
        _batches.Clear();
        _grass.Dispose();
        _shader.Dispose();
    }
}
