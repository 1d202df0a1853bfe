using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Grass blades: each instance a tapered blade rooted at its particle, as tall as the particle's
/// size, turned by its rotation, swaying a little in the wind and bending away from the cutter
/// (the material's target position and radius). Colour runs from the base colour at the root to
/// the tip colour, darkened near the ground.
/// </summary>
internal sealed class GrassShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 8) in vec4 instanceRoot;
        layout(location = 9) in vec4 instanceColor;
        layout(location = 10) in float instanceRotation;
        uniform mat4 viewProjection;
        uniform mat4 matModel;
        uniform float bladeWidth; // half-width at the root per unit of height
        uniform vec3 target;
        uniform float radius;
        uniform float strength;
        uniform float time;
        out float fragHeight;
        out vec4 fragTint;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main()
        {
            vec3 root = (matModel * vec4(instanceRoot.xyz, 1.0)).xyz;
            float height = instanceRoot.w;
            float t = vertexPosition.y;
            float c = cos(instanceRotation);
            float s = sin(instanceRotation);
            vec3 across = vec3(c, 0.0, -s);
            vec3 facing = vec3(s, 0.0, c);
            // A natural lean, the wind, and the push away from the cutter grow towards the tip.
            float bendShape = t * t;
            float phase = dot(root.xz, vec2(0.73, 1.37));
            vec3 lean = facing * (0.22 * height * bendShape);
            vec3 wind = vec3(sin(time * 1.7 + phase), 0.0, cos(time * 1.3 + phase * 0.8)) * (0.07 * height * bendShape);
            vec2 away = root.xz - target.xz;
            float d = length(away);
            float push = radius > 0.0 ? strength * (1.0 - smoothstep(radius * 0.4, radius, d)) : 0.0;
            vec2 pushDir = d > 1e-4 ? away / d : vec2(0.0);
            vec3 bend = vec3(pushDir.x, 0.0, pushDir.y) * (push * 0.85 * height * bendShape);
            vec3 world = root + across * (vertexPosition.x * bladeWidth * height * (1.0 - 0.85 * t))
                + vec3(0.0, t * height * (1.0 - 0.45 * push), 0.0) + lean + wind + bend;
            fragHeight = t;
            fragTint = instanceColor;
            fragNormal = normalize(vec3(0.0, 1.0, 0.0) + facing * 0.45);
            fragWorld = world;
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in float fragHeight;
        in vec4 fragTint;
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform vec3 baseColor;
        uniform vec3 tipColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 albedo = mix(baseColor, tipColor, smoothstep(0.1, 1.0, fragHeight)) * fragTint.rgb;
            vec3 n = normalize(fragNormal);
            float diffuse = clamp((dot(n, -lightDirection) + 0.6) / 1.6, 0.0, 1.0);
            float occlusion = mix(0.62, 1.0, smoothstep(0.0, 0.7, fragHeight));
            vec3 linear = pow(albedo, vec3(2.2)) * (ambientColor + lightColor * diffuse) * occlusion;
            vec3 lit = pow(min(linear, vec3(1.0)), vec3(1.0 / 2.2));
            float fog = smoothstep(fogRange.x, fogRange.y, distance(fragWorld, cameraPosition));
            finalColor = vec4(mix(lit, fogColor, fog * 0.6), 1.0);
        }
        """;

    private readonly ShaderProgram _program;
    private readonly int _viewProjection;
    private readonly int _model;
    private readonly int _bladeWidth;
    private readonly int _target;
    private readonly int _radius;
    private readonly int _strength;
    private readonly int _time;
    private readonly int _baseColor;
    private readonly int _tipColor;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _cameraPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;

    public GrassShader()
    {
        _program = new ShaderProgram("grass", VertexSource, FragmentSource);
        _viewProjection = _program.Uniform("viewProjection");
        _model = _program.Uniform("matModel");
        _bladeWidth = _program.Uniform("bladeWidth");
        _target = _program.Uniform("target");
        _radius = _program.Uniform("radius");
        _strength = _program.Uniform("strength");
        _time = _program.Uniform("time");
        _baseColor = _program.Uniform("baseColor");
        _tipColor = _program.Uniform("tipColor");
        _lightDirection = _program.Uniform("lightDirection");
        _lightColor = _program.Uniform("lightColor");
        _ambientColor = _program.Uniform("ambientColor");
        _cameraPosition = _program.Uniform("cameraPosition");
        _fogColor = _program.Uniform("fogColor");
        _fogRange = _program.Uniform("fogRange");
    }

    public void Begin(in SceneLighting lighting, Matrix4x4 viewProjection)
    {
        _program.Use();
        ShaderProgram.SetMatrix(_viewProjection, viewProjection);
        ShaderProgram.Set(_time, lighting.Time);
        ShaderProgram.Set(_lightDirection, lighting.LightDirection);
        ShaderProgram.Set(_lightColor, lighting.LightColor);
        ShaderProgram.Set(_ambientColor, lighting.AmbientColor);
        ShaderProgram.Set(_cameraPosition, lighting.CameraPosition);
        ShaderProgram.Set(_fogColor, lighting.FogColor);
        ShaderProgram.Set(_fogRange, new Vector2(lighting.FogStart, lighting.FogEnd));
    }

    public void SetField(Matrix4x4 model, in GrassLook look)
    {
        ShaderProgram.SetMatrix(_model, model);
        ShaderProgram.Set(_bladeWidth, look.WidthPerBladeHeight);
        ShaderProgram.Set(_target, look.Target);
        ShaderProgram.Set(_radius, look.Radius);
        ShaderProgram.Set(_strength, look.Strength);
        ShaderProgram.Set(_baseColor, look.BaseColor);
        ShaderProgram.Set(_tipColor, look.TipColor);
    }

    public void Dispose() => _program.Dispose();
}
