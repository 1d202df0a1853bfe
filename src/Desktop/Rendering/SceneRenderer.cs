using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Painting;
using Engine.Particles;
using Engine.Rendering;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Desktop.Rendering;

/// <summary>
/// The 3D pass: for each camera that draws to the screen, in depth order, the sky, the opaque
/// meshes (painted surfaces with their paint), grass and mesh particles, the ground shadows, the
/// blended meshes back to front, billboard particles, the lines and the world texts.
/// Needs the window's GL context; allocates nothing per frame once the scene's meshes are up.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Frames between sweeps that release GPU copies nobody drew for a while.</summary>
    private const int SweepInterval = 120;

    private static readonly Vector3 s_defaultLightDirection = Vector3.Normalize(new Vector3(-0.35f, -0.85f, 0.45f));
    private static readonly Vector3 s_defaultLightColor = new(1f, 0.96f, 0.88f);
    private static readonly Vector3 s_defaultAmbient = new(0.45f, 0.5f, 0.62f);
    private static readonly Vector3 s_shadowColor = new(0.1f, 0.12f, 0.22f);
    private static readonly Engine.Color s_emptySky = new(0.56f, 0.8f, 0.95f);

    private readonly LitShader _lit = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly MaterialStates _materials = new();
    private readonly OutlineHulls _hulls = new();
    private readonly ShadowBlobs _shadows = new();
    private readonly ShadowCasters _casters = new();
    private readonly WorldTexts _texts = new();
    private readonly ParticlePass _particles;
    private readonly PaintTextureCache _paintTextures = new();
    private readonly Dictionary<MeshRenderer, PaintableTexture> _paintOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _cameras = [];
    private TransparentItem[] _transparent = new TransparentItem[64];
    private int _transparentCount;
    private uint _boundTexture;
    private long _frame;

    public SceneRenderer() => _particles = new ParticlePass(_materials);

    public RenderStats Stats { get; } = new();

    /// <summary>The font world texts are drawn with.</summary>
    public Font TextFont
    {
        get => _texts.Font;
        set => _texts.Font = value;
    }

    public void Draw(EngineHost host)
    {
        _frame++;
        Stats.BeginFrame();
        CollectCameras(host.GetModule<CameraSystem>());
        if (_cameras.Count == 0)
        {
            DrawSky(host.Screen, s_emptySky);
            return;
        }
        var world = host.GetModule<RenderWorld>();
        var quality = host.GetModule<QualitySettings>().Level;
        CollectPaint(host);
        for (var i = 0; i < _cameras.Count; i++)
            DrawCamera(host, _cameras[i], world, quality, first: i == 0);
        if (_frame % SweepInterval == 0)
        {
            _meshes.Sweep(_frame);
            _hulls.Sweep();
            _textures.Sweep(_frame);
            _paintTextures.Sweep(_frame);
            _particles.Sweep(_frame);
        }
        Stats.MeshUploads = _meshes.UploadCount;
        Stats.TextureUploads = _textures.UploadCount + _paintTextures.UploadCount;
    }

    /// <summary>Which mesh renderers show a painted texture this frame (the one on their object).</summary>
    private void CollectPaint(EngineHost host)
    {
        _paintOf.Clear();
        if (!host.TryGetModule<PaintWorld>(out var paint) || paint is null)
            return;
        foreach (var texture in paint.Textures)
        {
            if (texture.IsActiveAndEnabled && texture.GetComponent<MeshRenderer>() is { } renderer)
            {
                _paintOf[renderer] = texture;
                // Sent before the frame draws anything: a write into a texture makes a software
                // rasteriser finish what it was given so far, which costs least while that is nothing.
                _paintTextures.Get(texture, _frame);
            }
        }
    }

    private void CollectCameras(CameraSystem system)
    {
        _cameras.Clear();
        foreach (var c in system.Cameras)
        {
            if (c.IsActiveAndEnabled && c.TargetTexture is null)
                _cameras.Add(c);
        }
        // Insertion sort: a stable order by depth without a comparison delegate.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            for (; j >= 0 && _cameras[j].Depth > c.Depth; j--)
                _cameras[j + 1] = _cameras[j];
            _cameras[j + 1] = c;
        }
    }

    private void DrawCamera(EngineHost host, Camera camera, RenderWorld world, int quality, bool first)
    {
        if (first)
            DrawSky(host.Screen, camera.BackgroundColor);
        var view = camera.GetViewMatrix();
        var projection = camera.GetProjectionMatrix();
        var viewProjection = view * projection;
        var lighting = Lighting(world.MainLight, camera, (float)host.Clock.Time);

        host.TryGetModule<ParticleWorld>(out var particles);
        Begin3D(view, projection);
        DrawOpaque(world.MeshRenderers, camera, viewProjection, lighting);
        if (particles is not null)
            _particles.DrawOpaque(particles, camera, viewProjection, lighting, quality, _frame, Stats);
        if (quality > 0 && world.MainLight is not { CastShadows: false })
        {
            _casters.Collect(world.MeshRenderers, camera.CullingMask, lighting.LightDirection);
            _shadows.Draw(_casters.Blobs, viewProjection, s_shadowColor);
            Stats.ShadowBlobs += _casters.Blobs.Length;
        }
        DrawTransparent(viewProjection, lighting);
        if (particles is not null)
            _particles.DrawBlended(camera, viewProjection, lighting, Stats);
        LineStrips.Draw(world.LineRenderers, camera.RenderPosition, camera.CullingMask, _materials);
        _texts.Draw(world.Texts, camera);
        Raylib.EndMode3D();
    }

    private static SceneLighting Lighting(DirectionalLight? light, Camera camera, float time)
    {
        var direction = light is null || light.Direction.LengthSquared() < 1e-8f ? s_defaultLightDirection : Vector3.Normalize(light.Direction);
        var color = Linear(light is null ? s_defaultLightColor : Rgb(light.Color)) * (light?.Intensity ?? 1f);
        var ambient = Linear(light is null ? s_defaultAmbient : Rgb(light.AmbientColor));
        var far = camera.FarClip;
        return new SceneLighting(direction, color, ambient, camera.RenderPosition, Rgb(Horizon(camera.BackgroundColor)),
            MathF.Min(40f, far * 0.4f), MathF.Min(160f, far), time);
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    /// <summary>Display colour to linear light, with the gamma of 2 the shaders use.</summary>
    private static Vector3 Linear(Vector3 display) => display * display;

    /// <summary>The sky is the camera's background at the top, fading lighter towards the horizon.</summary>
    private static Engine.Color Horizon(Engine.Color top) => Engine.Color.Lerp(top, Engine.Color.White, 0.55f);

    private static void DrawSky(ScreenInfo screen, Engine.Color top)
    {
        var horizon = Horizon(top);
        Raylib.ClearBackground(ToRay(horizon));
        Raylib.DrawRectangleGradientV(0, 0, screen.Width, screen.Height, ToRay(top), ToRay(horizon));
    }

    private static RayColor ToRay(Engine.Color c) => new(c.R8, c.G8, c.B8, (byte)255);

    /// <summary>
    /// Sets the camera for Raylib's own batch (lines, texts) the way BeginMode3D would, from the
    /// engine's matrices: no look-at camera, so nothing is mirrored.
    /// </summary>
    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
    }

    private void DrawOpaque(ReadOnlySpan<MeshRenderer> renderers, Camera camera, Matrix4x4 viewProjection, in SceneLighting lighting)
    {
        _transparentCount = 0;
        var mask = camera.CullingMask;
        var eye = camera.RenderPosition;
        BeginMeshes(lighting);
        foreach (var r in renderers)
        {
            if (!r.IsVisible || r.Mesh is not { } mesh || !r.IsAlive || !mask.Contains(r.GameObject.Layer))
                continue;
            var gpu = _meshes.Get(mesh, _frame);
            // Before the object itself, so that an outline drawn through everything still leaves the object on top.
            for (var s = gpu.SubMeshCount; s < r.MaterialCount; s++)
                DrawOutline(r, mesh, r.GetSharedMaterial(s), viewProjection);
            var placed = false;
            for (var s = 0; s < gpu.SubMeshCount; s++)
            {
                var material = _materials.Get(r.MaterialCount > 0 ? r.GetSharedMaterial(Math.Min(s, r.MaterialCount - 1)) : null);
                if (material.Transparent)
                {
                    AddTransparent(new TransparentItem(Vector3.DistanceSquared(r.Bounds.Center, eye), r, s, material));
                    continue;
                }
                if (!placed)
                {
                    _lit.SetObject(r.Transform.WorldMatrix, viewProjection);
                    SetPaint(r);
                    gpu.Bind();
                    placed = true;
                }
                _lit.SetMaterial(material, opaque: true);
                BindTexture(material);
                gpu.Draw(s);
                Stats.MeshDraws++;
            }
        }
        EndMeshes();
    }

    /// <summary>
    /// An outline fill in a slot past the mesh's sub-meshes: its shell in the outline colour, seen through
    /// other objects (depth test "always") or only where visible ("less or equal"). The fill that shows
    /// only behind other objects ("greater") needs a depth test this renderer does not offer, and the mask
    /// pass is the stencil's; neither draws here.
    /// </summary>
    private void DrawOutline(MeshRenderer r, Engine.Rendering.Mesh mesh, Engine.Rendering.Material? fill, Matrix4x4 viewProjection)
    {
        if (fill is null || !fill.HasProperty(ShaderProperties.OutlineWidth))
            return;
        var test = (int)fill.GetFloat(ShaderProperties.ZTest);
        var width = fill.GetFloat(ShaderProperties.OutlineWidth);
        if (test == DepthTest.Greater || width <= 0f)
            return;
        var shell = _meshes.Get(_hulls.Get(mesh, width), _frame);
        var look = _materials.Get(fill);
        _lit.SetObject(r.Transform.WorldMatrix, viewProjection);
        _lit.SetMaterial(look, opaque: true);
        BindTexture(look);
        shell.Bind();
        var always = test == DepthTest.Always;
        if (always)
        {
            Rlgl.DisableDepthTest();
            Rlgl.DisableDepthMask();
        }
        shell.Draw(0);
        Stats.MeshDraws++;
        if (always)
        {
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
        }
    }

    private void DrawTransparent(Matrix4x4 viewProjection, in SceneLighting lighting)
    {
        if (_transparentCount == 0)
            return;
        Array.Sort(_transparent, 0, _transparentCount, FarthestFirst.Instance);
        BeginMeshes(lighting);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparentCount; i++)
        {
            var item = _transparent[i];
            var gpu = _meshes.Get(item.Renderer.Mesh!, _frame);
            _lit.SetObject(item.Renderer.Transform.WorldMatrix, viewProjection);
            SetPaint(item.Renderer);
            _lit.SetMaterial(item.Material, opaque: false);
            BindTexture(item.Material);
            gpu.Bind();
            gpu.Draw(item.SubMesh);
            Stats.MeshDraws++;
        }
        Rlgl.EnableDepthMask();
        EndMeshes();
        // The items hold renderers; do not keep them alive past the frame.
        Array.Clear(_transparent, 0, _transparentCount);
    }

    private void AddTransparent(TransparentItem item)
    {
        if (_transparentCount == _transparent.Length)
            Array.Resize(ref _transparent, _transparent.Length * 2);
        _transparent[_transparentCount++] = item;
    }

    private void BeginMeshes(in SceneLighting lighting)
    {
        _lit.Begin(lighting);
        Rlgl.ActiveTextureSlot(0);
        _boundTexture = uint.MaxValue;
    }

    private static void EndMeshes()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void SetPaint(MeshRenderer renderer)
    {
        if (_paintOf.Count > 0 && _paintOf.TryGetValue(renderer, out var paint) && paint.LocalRect is { SizeX: > 0f, SizeZ: > 0f } rect
            && PaintTexture(paint) is var id and not 0)
            _lit.SetPaint(id, rect, paint.MaskColor);
        else
            _lit.ClearPaint();
    }

    /// <summary>
    /// Uploads go through texture unit 0 and leave it bound elsewhere, so after one the material
    /// texture must be bound again.
    /// </summary>
    private uint PaintTexture(PaintableTexture paint)
    {
        var uploads = _paintTextures.UploadCount;
        var id = _paintTextures.Get(paint, _frame);
        if (uploads != _paintTextures.UploadCount)
            _boundTexture = uint.MaxValue;
        return id;
    }

    private void BindTexture(MaterialState material)
    {
        var uploads = _textures.UploadCount;
        var id = material.Texture is { } texture ? _textures.Get(texture, _frame) : 0u;
        if (uploads != _textures.UploadCount)
            _boundTexture = uint.MaxValue;
        if (id == 0)
            id = Rlgl.GetTextureIdDefault();
        if (id == _boundTexture)
            return;
        Rlgl.EnableTexture(id);
        _boundTexture = id;
    }

    public void Dispose()
    {
        _lit.Dispose();
        _shadows.Dispose();
        _particles.Dispose();
        _paintTextures.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
