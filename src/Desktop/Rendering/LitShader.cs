using System.Numerics;
using Engine.Painting;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The shader of meshes: one directional light with Lambert shading softened by wrap-around, a
/// cool ambient that is a little brighter on surfaces facing the sky, and a light distance fade
/// into the sky colour. A painted surface lays its paint over the material by the paint's alpha, or
/// a mask colour where the paint's red is low, mapped over the object's local X/Z plane.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>The texture unit painted surfaces are read from (unit 0 holds the material's texture).</summary>
    public const int PaintTextureUnit = 1;

    // Light is worked out per vertex (flat ground and rounded props need no more) and the fragment
    // stage only multiplies: a full-screen ground stays cheap on a software rasteriser.
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec3 fragLight;
        out float fragFog;
        out vec3 fragLocal;
        const float Wrap = 0.45;
        void main()
        {
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float diffuse = clamp((dot(n, -lightDirection) + Wrap) / (1.0 + Wrap), 0.0, 1.0);
            vec3 ambient = ambientColor * mix(0.75, 1.15, n.y * 0.5 + 0.5);
            // Light adds up in linear space; sqrt brings the sum back to display space (gamma 2).
            fragLight = sqrt(ambient + lightColor * diffuse);
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragFog = 0.6 * smoothstep(fogRange.x, fogRange.y, distance(world, cameraPosition));
            fragUv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            fragLocal = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec3 fragLight;
        in float fragFog;
        in vec3 fragLocal;
        uniform sampler2D texture0;
        uniform sampler2D paintTexture;
        uniform vec4 paintRect;
        uniform int paintOn;
        uniform vec4 maskColor;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragUv) * colDiffuse * fragColor;
            if (paintOn != 0)
            {
                vec2 paintUv = (fragLocal.xz - paintRect.xy) * paintRect.zw;
                if (paintUv == clamp(paintUv, 0.0, 1.0))
                {
                    vec4 paint = texture(paintTexture, paintUv);
                    if (paintOn == 1)
                        albedo.rgb = mix(albedo.rgb, paint.rgb, paint.a);
                    else
                        albedo.rgb = mix(albedo.rgb, maskColor.rgb * mix(0.6, 1.0, paint.g), (1.0 - paint.r) * paint.a * maskColor.a);
                }
            }
            vec3 lit = albedo.rgb * fragLight;
            // A soft shoulder above 0.85: strong light on a bright colour does not bleach it to white.
            lit -= max(lit - 0.85, 0.0) * 0.55;
            finalColor = vec4(mix(lit, fogColor, fragFog), albedo.a);
        }
        """;

    private readonly ShaderProgram _program;
    private readonly int _mvp;
    private readonly int _model;
    private readonly int _normal;
    private readonly int _uvTransform;
    private readonly int _color;
    private readonly int _texture;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _cameraPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _paintTexture;
    private readonly int _paintRect;
    private readonly int _paintOn;
    private readonly int _maskColor;
    private bool _painting;

    public LitShader()
    {
        _program = new ShaderProgram("lit", VertexSource, FragmentSource);
        _mvp = _program.Uniform("mvp");
        _model = _program.Uniform("matModel");
        _normal = _program.Uniform("matNormal");
        _uvTransform = _program.Uniform("uvTransform");
        _color = _program.Uniform("colDiffuse");
        _texture = _program.Uniform("texture0");
        _lightDirection = _program.Uniform("lightDirection");
        _lightColor = _program.Uniform("lightColor");
        _ambientColor = _program.Uniform("ambientColor");
        _cameraPosition = _program.Uniform("cameraPosition");
        _fogColor = _program.Uniform("fogColor");
        _fogRange = _program.Uniform("fogRange");
        _paintTexture = _program.Uniform("paintTexture");
        _paintRect = _program.Uniform("paintRect");
        _paintOn = _program.Uniform("paintOn");
        _maskColor = _program.Uniform("maskColor");
    }

    /// <summary>Binds the program and sets what stays the same for the whole pass.</summary>
    public void Begin(in SceneLighting lighting)
    {
        _program.Use();
        ShaderProgram.Set(_texture, 0);
        ShaderProgram.Set(_lightDirection, lighting.LightDirection);
        ShaderProgram.Set(_lightColor, lighting.LightColor);
        ShaderProgram.Set(_ambientColor, lighting.AmbientColor);
        ShaderProgram.Set(_cameraPosition, lighting.CameraPosition);
        ShaderProgram.Set(_fogColor, lighting.FogColor);
        ShaderProgram.Set(_fogRange, new Vector2(lighting.FogStart, lighting.FogEnd));
        ShaderProgram.Set(_paintTexture, PaintTextureUnit);
        ShaderProgram.Set(_paintOn, 0);
        _painting = false;
    }

    /// <summary>
    /// Shows <paramref name="textureId"/> over the next objects, laid over <paramref name="rect"/> of
    /// their local X/Z plane: as colours, or as a mask of <paramref name="mask"/> (see <see cref="PaintableTexture.MaskColor"/>).
    /// </summary>
    public void SetPaint(uint textureId, SurfaceRect rect, Engine.Color? mask)
    {
        Rlgl.ActiveTextureSlot(PaintTextureUnit);
        Rlgl.EnableTexture(textureId);
        Rlgl.ActiveTextureSlot(0);
        ShaderProgram.Set(_paintRect, new Vector4(rect.MinX, rect.MinZ, 1f / rect.SizeX, 1f / rect.SizeZ));
        if (mask is { } m)
            ShaderProgram.Set(_maskColor, new Vector4(m.R, m.G, m.B, m.A));
        ShaderProgram.Set(_paintOn, mask is null ? 1 : 2);
        _painting = true;
    }

    /// <summary>Turns the paint layer off for the next objects.</summary>
    public void ClearPaint()
    {
        if (!_painting)
            return;
        ShaderProgram.Set(_paintOn, 0);
        _painting = false;
    }

    /// <summary>Sets one object's matrices; <paramref name="world"/> and <paramref name="viewProjection"/> are engine (row-vector) matrices.</summary>
    public void SetObject(Matrix4x4 world, Matrix4x4 viewProjection)
    {
        ShaderProgram.SetMatrix(_mvp, world * viewProjection);
        ShaderProgram.SetMatrix(_model, world);
        // Normals take the inverse transpose, so non-uniform scale keeps them perpendicular.
        var normal = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        ShaderProgram.SetMatrix(_normal, normal);
    }

    /// <summary>Opaque surfaces ignore the colour's alpha; blended ones fade by it.</summary>
    public void SetMaterial(MaterialState material, bool opaque)
    {
        ShaderProgram.Set(_color, opaque ? material.Color with { W = 1f } : material.Color);
        ShaderProgram.Set(_uvTransform, material.UvTransform);
    }

    public void Dispose() => _program.Dispose();
}
