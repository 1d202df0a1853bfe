/*
 * Draws a batch of ground shadows as instances of one static quad, with each blob's centre,
 * darkness and radii read from a per-instance buffer. The constructor builds the quad, its vertex
 * array and the instance stream; Draw refills the stream, sets the uniforms and issues a single
 * call. Blending and depth testing are left as the caller set them.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws the soft round shadows <see cref="ShadowCasters"/> found, all in one instanced draw: a
/// dark disc fading to nothing at its rim.
/// </summary>
internal sealed unsafe class ShadowBlobs : IDisposable
{
    /// <summary>
    /// The quad lies flat in XZ at the blob's height. With radii (2, 1), corner (1, -1) lands 2
    /// along X and -1 along Z from the centre.
    /// </summary>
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

    /// <summary>
    /// Darkness is full up to r = 0.2, half at 0.6 and zero from 1 outwards, so the quad's corners
    /// (r about 1.41) stay invisible.
    /// </summary>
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

    public ShadowBlobs()
    {
        _viewProjection = _program.Uniform("viewProjection");
        _shadowColor = _program.Uniform("shadowColor");
        // Two triangles spanning -1 to 1, so a corner serves as both the offset in radii and the
        // distance for the fade. Draw's vertex count of 6 must match this list.
        ReadOnlySpan<Vector2> quad = [new(-1, -1), new(1, -1), new(1, 1), new(-1, -1), new(1, 1), new(-1, 1)];
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector2* data = quad)
            _shapeVbo = Rlgl.LoadVertexBuffer(data, quad.Length * sizeof(Vector2), false);
        Rlgl.SetVertexAttribute(VertexAttributes.Position, 2, Rlgl.FLOAT, false, sizeof(Vector2), 0);
        Rlgl.EnableVertexAttribute(VertexAttributes.Position);
        Rlgl.DisableVertexArray();
        // Offsets follow ShadowBlob's sequential layout: Center and Darkness fill the first 16
        // bytes as one vec4, and Radii comes next. Divisor 1 advances these once per blob instead
        // of once per vertex.
        _instances = new VertexStream<ShadowBlob>(_vao,
        [
            new StreamAttribute(VertexAttributes.InstanceA, 4, Rlgl.FLOAT, false, 0),
            new StreamAttribute(VertexAttributes.InstanceB, 2, Rlgl.FLOAT, false, 16),
        ], divisor: 1);
    }

    public void Draw(ReadOnlySpan<ShadowBlob> blobs, Matrix4x4 viewProjection, Vector3 shadowColor)
    {
        if (blobs.Length == 0)
            return;
        _instances.Write(blobs);
        _program.Use();
        ShaderProgram.SetMatrix(_viewProjection, viewProjection);
        ShaderProgram.Set(_shadowColor, shadowColor);
        // Without depth writes, overlapping blobs do not cut into each other and later draws are
        // not hidden by them. Writes are switched on again at the end, whatever the state was
        // before.
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayInstanced(0, 6, blobs.Length);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _instances.Dispose();
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_shapeVbo);
        _program.Dispose();
    }
}
