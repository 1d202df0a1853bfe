/*
 * Compiles one GLSL program for both sprite and mesh particles, with the billboard uniform
 * choosing the branch in each shader stage. The constructor looks up the uniform locations once;
 * Begin then makes the program current and uploads camera and light, and SetSystem uploads what
 * differs between particle systems. SetSystem must follow Begin, because uniform uploads go to
 * whichever program is current. Nothing is drawn here: the caller issues the draws and supplies
 * per-particle data in attributes 8 to 10.
 */
using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Billboard and mesh particles. Billboards are round soft sprites facing the camera, unlit and
/// blended; mesh particles are lit shapes turned about Y by their rotation.
/// </summary>
internal sealed class ParticleShader : IDisposable
{
    /// <summary>
    /// Only the centre goes through matModel, so a model's rotation or scale moves particles
    /// without turning or resizing their shapes; size comes from instanceCenter.w. instanceTurn
    /// holds a cosine and sine: with (0, 1), a quarter turn, billboard corner (1, 0) becomes (0, 1)
    /// in the camera plane, and mesh point (1, 0, 0) becomes (0, 0, -1).
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 8) in vec4 instanceCenter;
        layout(location = 9) in vec4 instanceColor;
        layout(location = 10) in vec2 instanceTurn;
        uniform mat4 viewProjection;
        uniform mat4 matModel;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform int billboard;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec3 center = (matModel * vec4(instanceCenter.xyz, 1.0)).xyz;
            float size = instanceCenter.w;
            float c = instanceTurn.x;
            float s = instanceTurn.y;
            vec3 world;
            if (billboard == 1)
            {
                vec2 q = vec2(c * vertexPosition.x - s * vertexPosition.y, s * vertexPosition.x + c * vertexPosition.y) * size;
                world = center + cameraRight * q.x + cameraUp * q.y;
                fragNormal = vec3(0.0, 1.0, 0.0);
            }
            else
            {
                vec3 p = vertexPosition * size;
                world = center + vec3(c * p.x + s * p.z, p.y, -s * p.x + c * p.z);
                fragNormal = vec3(c * vertexNormal.x + s * vertexNormal.z, vertexNormal.y, -s * vertexNormal.x + c * vertexNormal.z);
            }
            fragUv = vertexTexCoord;
            fragColor = instanceColor;
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// For billboards r is 0 at the quad's centre and 1 at the middle of an edge, so alpha is full
    /// up to 0.55, half at 0.775 and zero in the corners. Mesh light wraps past the terminator: a
    /// surface side-on to the light still gets 0.45 / 1.45, about 0.31, and reaches 0 at a dot
    /// product of -0.45. Back faces flip their normal so both sides are lit.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform int billboard;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = fragColor * colDiffuse;
            if (billboard == 1)
            {
                float r = length(fragUv - vec2(0.5)) * 2.0;
                finalColor = vec4(albedo.rgb, albedo.a * (1.0 - smoothstep(0.55, 1.0, r)));
                return;
            }
            vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            float diffuse = clamp((dot(n, -lightDirection) + 0.45) / 1.45, 0.0, 1.0);
            vec3 linear = pow(albedo.rgb, vec3(2.2)) * (ambientColor + lightColor * diffuse);
            finalColor = vec4(pow(min(linear, vec3(1.0)), vec3(1.0 / 2.2)), albedo.a);
        }
        """;

    private readonly ShaderProgram _program;
    private readonly int _viewProjection;
    private readonly int _model;
    private readonly int _cameraRight;
    private readonly int _cameraUp;
    private readonly int _billboard;
    private readonly int _color;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;

    public ParticleShader()
    {
        _program = new ShaderProgram("particle", VertexSource, FragmentSource);
        // These strings must match the GLSL names: an unknown one yields location -1, which OpenGL
        // ignores without an error.
        _viewProjection = _program.Uniform("viewProjection");
        _model = _program.Uniform("matModel");
        _cameraRight = _program.Uniform("cameraRight");
        _cameraUp = _program.Uniform("cameraUp");
        _billboard = _program.Uniform("billboard");
        _color = _program.Uniform("colDiffuse");
        _lightDirection = _program.Uniform("lightDirection");
        _lightColor = _program.Uniform("lightColor");
        _ambientColor = _program.Uniform("ambientColor");
    }

    public void Begin(in SceneLighting lighting, Matrix4x4 viewProjection, Vector3 cameraRight, Vector3 cameraUp)
    {
        _program.Use();
        ShaderProgram.SetMatrix(_viewProjection, viewProjection);
        ShaderProgram.Set(_cameraRight, cameraRight);
        ShaderProgram.Set(_cameraUp, cameraUp);
        ShaderProgram.Set(_lightDirection, lighting.LightDirection);
        ShaderProgram.Set(_lightColor, lighting.LightColor);
        ShaderProgram.Set(_ambientColor, lighting.AmbientColor);
    }

    public void SetSystem(Matrix4x4 model, bool billboard, Vector4 color)
    {
        ShaderProgram.SetMatrix(_model, model);
        // The shaders test for exactly 1. Uniforms keep their value between draws, so each system
        // sends its own mode.
        ShaderProgram.Set(_billboard, billboard ? 1 : 0);
        ShaderProgram.Set(_color, color);
    }

    public void Dispose() => _program.Dispose();
}
