using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Soft round shadows under objects, all in one instanced draw: a dark disc fading to nothing at its
/// rim, laid on the flat surface below each shadow caster and fading as the caster rises. Flat
/// renderers (the ground itself, slabs) receive blobs and cast none.
/// </summary>
internal sealed unsafe class ShadowBlobs : IDisposable
{
    private const float Darkness = 0.32f;
    private const float Lift = 0.015f;

    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 corner;
        layout(location = 8) in vec4 blobCenter;
        layout(location = 9) in vec2 blobRadii;
        uniform mat4 viewProjection;
        out vec2 fragCorner;
        out float fragDarkness;
        void main()
        {
            fragCorner = corner;
            fragDarkness = blobCenter.w;
            vec3 world = blobCenter.xyz + vec3(corner.x * blobRadii.x, 0.0, corner.y * blobRadii.y);
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragCorner;
        in float fragDarkness;
        uniform vec3 shadowColor;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragCorner);
            float a = fragDarkness * (1.0 - smoothstep(0.2, 1.0, r));
            finalColor = vec4(shadowColor, a);
        }
        """;

    private readonly ShaderProgram _program = new("shadow", VertexSource, FragmentSource);
    private readonly int _viewProjection;
    private readonly int _shadowColor;
    private readonly uint _vao;
    private readonly uint _shapeVbo;
    private readonly VertexStream<ShadowBlob> _instances;
    private readonly List<AxisBox> _receivers = [];
    private ShadowBlob[] _blobs = new ShadowBlob[256];
    private int _count;

    public ShadowBlobs()
    {
        _viewProjection = _program.Uniform("viewProjection");
        _shadowColor = _program.Uniform("shadowColor");
        ReadOnlySpan<Vector2> quad = [new(-1, -1), new(1, -1), new(1, 1), new(-1, -1), new(1, 1), new(-1, 1)];
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector2* data = quad)
            _shapeVbo = Rlgl.LoadVertexBuffer(data, quad.Length * sizeof(Vector2), false);
        Rlgl.SetVertexAttribute(VertexAttributes.Position, 2, Rlgl.FLOAT, false, sizeof(Vector2), 0);
        Rlgl.EnableVertexAttribute(VertexAttributes.Position);
        Rlgl.DisableVertexArray();
        _instances = new VertexStream<ShadowBlob>(_vao,
        [
            new StreamAttribute(VertexAttributes.InstanceA, 4, Rlgl.FLOAT, false, 0),
            new StreamAttribute(VertexAttributes.InstanceB, 2, Rlgl.FLOAT, false, 16),
        ], divisor: 1);
    }

    public int LastCount => _count;

    /// <summary>Whether a renderer is flat enough to be ground rather than a thing on it.</summary>
    public static bool IsFlat(AxisBox bounds)
    {
        var size = bounds.Size;
        return size.Y <= 0.25f * MathF.Max(size.X, size.Z);
    }

    /// <summary>Finds the blobs of this frame's casters. <paramref name="renderers"/> are the mesh renderers the camera draws.</summary>
    /// <param name="lightDirection">Where the light travels; blobs lean away from it a little, as a real shadow would.</param>
    public void Collect(ReadOnlySpan<MeshRenderer> renderers, LayerMask mask, Vector3 lightDirection)
    {
        var lean = new Vector2(lightDirection.X, lightDirection.Z) * (0.35f / MathF.Max(0.3f, -lightDirection.Y));
        _receivers.Clear();
        _count = 0;
        foreach (var r in renderers)
        {
            if (r.ReceiveShadow && r.Mesh is not null && mask.Contains(r.GameObject.Layer) && r.Bounds is var b && IsFlat(b))
                _receivers.Add(b);
        }
        foreach (var r in renderers)
        {
            if (!r.CastShadow || r.Mesh is null || !r.IsVisible || !mask.Contains(r.GameObject.Layer))
                continue;
            var b = r.Bounds;
            if (IsFlat(b) || !TryFindGround(b, out var groundY))
                continue;
            var size = b.Size;
            var footprint = MathF.Max(size.X, size.Z);
            var altitude = MathF.Max(0f, b.Min.Y - groundY);
            var fade = 1f - altitude / (footprint * 1.5f + 0.5f);
            if (fade <= 0.02f)
                continue;
            if (_count == _blobs.Length)
                Array.Resize(ref _blobs, _blobs.Length * 2);
            var center = b.Center;
            var shift = lean * (size.Y * 0.5f + altitude);
            _blobs[_count++] = new ShadowBlob
            {
                Center = new Vector3(center.X + shift.X, groundY + Lift, center.Z + shift.Y),
                Darkness = Darkness * fade,
                Radii = new Vector2(MathF.Max(size.X, footprint * 0.5f), MathF.Max(size.Z, footprint * 0.5f)) * 0.85f,
            };
        }
    }

    public void Draw(Matrix4x4 viewProjection, Vector3 shadowColor)
    {
        if (_count == 0)
            return;
        _instances.Write(_blobs.AsSpan(0, _count));
        _program.Use();
        ShaderProgram.SetMatrix(_viewProjection, viewProjection);
        ShaderProgram.Set(_shadowColor, shadowColor);
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayInstanced(0, 6, _count);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The top of the highest flat receiver under the caster's centre that is not above its base.</summary>
    private bool TryFindGround(AxisBox caster, out float groundY)
    {
        var center = caster.Center;
        groundY = float.NegativeInfinity;
        foreach (var g in _receivers)
        {
            if (center.X < g.Min.X || center.X > g.Max.X || center.Z < g.Min.Z || center.Z > g.Max.Z)
                continue;
            if (g.Max.Y <= caster.Min.Y + 0.05f && g.Max.Y > groundY)
                groundY = g.Max.Y;
        }
        return groundY > float.NegativeInfinity;
    }

    public void Dispose()
    {
        _instances.Dispose();
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_shapeVbo);
        _program.Dispose();
    }
}
