using System.Numerics;
using Engine.Cameras;
using Engine.Particles;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws particle systems through their <see cref="ParticleRenderer"/>: grass and mesh particles
/// with the opaque scene, billboards with the blended one; one draw call per system.
/// Grass draws one blade for every 4th particle at high quality, every 6th at medium and every 8th
/// at low, each blade wider by the square root of that so the field looks as full: a software
/// rasteriser pays about a microsecond a blade, and a dense field reads the same with fewer,
/// wider blades.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    private readonly GrassShader _grass = new();
    private readonly ParticleShader _shader = new();
    private readonly MaterialStates _materials;
    private readonly Dictionary<ParticleSystem, ParticleBatch> _batches = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ParticleSystem, GrassBatch> _fields = new(ReferenceEqualityComparer.Instance);
    private readonly List<ParticleSystem> _released = [];
    private BlendedParticles[] _blended = new BlendedParticles[16];
    private int _blendedCount;

    public ParticlePass(MaterialStates materials) => _materials = materials;

    /// <summary>Every how many-th grass particle is drawn as a blade at a quality level.</summary>
    public static int GrassStride(int quality) => quality switch
    {
        >= 2 => 4,
        1 => 6,
        _ => 8,
    };

    /// <summary>Draws the grass and mesh particles and keeps the billboards for <see cref="DrawBlended"/>.</summary>
    public void DrawOpaque(ParticleWorld world, Camera camera, Matrix4x4 viewProjection, in SceneLighting lighting, int quality, long frame, RenderStats stats)
    {
        _blendedCount = 0;
        var mask = camera.CullingMask;
        var grassBegun = false;
        var meshesBegun = false;
        Rlgl.DisableBackfaceCulling();
        foreach (var system in world.Systems)
        {
            if (!system.IsActiveAndEnabled || !mask.Contains(system.GameObject.Layer)
                || system.GetComponent<ParticleRenderer>() is not { Enabled: true } renderer)
                continue;
            var model = system.Main.SimulationSpace == ParticleSimulationSpace.Local ? system.Transform.WorldMatrix : Matrix4x4.Identity;
            if (renderer.BladeShape)
            {
                var field = FieldFor(system);
                field.LastUsedFrame = frame;
                var stride = GrassStride(quality);
                field.Refresh(system, stride, renderer.Tint);
                if (field.Count == 0)
                    continue;
                if (!grassBegun)
                {
                    _grass.Begin(lighting, viewProjection);
                    grassBegun = true;
                    meshesBegun = false;
                }
                _grass.SetField(model, GrassLook.From(renderer.SharedMaterial, MathF.Sqrt(stride)));
                field.Draw();
                stats.GrassDraws++;
                stats.GrassBlades += field.Count;
                continue;
            }
            var batch = BatchFor(system, renderer);
            batch.LastUsedFrame = frame;
            batch.Refresh(system, renderer.Tint);
            if (batch.Count == 0)
                continue;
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
        foreach (var (system, field) in _fields)
        {
            if (!system.IsAlive || frame - field.LastUsedFrame > GpuMeshCache.IdleFramesBeforeRelease)
                _released.Add(system);
        }
        foreach (var system in _released)
        {
            _fields[system].Dispose();
            _fields.Remove(system);
        }
        _released.Clear();
    }

    private GrassBatch FieldFor(ParticleSystem system)
    {
        if (!_fields.TryGetValue(system, out var field))
        {
            field = new GrassBatch();
            _fields[system] = field;
        }
        return field;
    }

    private ParticleBatch BatchFor(ParticleSystem system, ParticleRenderer renderer)
    {
        if (_batches.TryGetValue(system, out var batch) && batch.Mode == renderer.RenderMode && batch.MeshKind == renderer.Mesh)
            return batch;
        batch?.Dispose();
        batch = new ParticleBatch(ParticleShapes.For(renderer), renderer.RenderMode, renderer.Mesh);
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
        foreach (var field in _fields.Values)
            field.Dispose();
        _fields.Clear();
        _grass.Dispose();
        _shader.Dispose();
    }
}
