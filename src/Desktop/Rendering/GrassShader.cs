/*
 * Builds the GPU program that shapes, lights and fogs grass blades, and feeds it its uniforms. The
 * constructor looks up the uniform locations once; Begin makes the program current and sets what a
 * whole pass shares, and SetField sets what differs between fields. The order needed is Begin,
 * then SetField before the draw of each field's vertices. Sway and bending are computed in the
 * vertex stage from uniforms, so blades move while the vertices from GrassBatch stay unchanged.
 */
using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Grass blades: each one thin tapered triangle rooted at its particle, as tall as the particle's
/// size, turned by its rotation, swaying a little and bending away from the cutter (the material's
/// target position and radius). Colour runs from the base colour, shaded at the root, to the tip
/// colour. Light and fog are worked out per vertex; the fragment stage only blends.
/// </summary>
internal sealed class GrassShader : IDisposable
{
    /// <summary>
    /// The input locations must agree with GrassVertex.Attributes; despite the instance names, each
    /// vertex carries its own copy of the blade's data. The model matrix moves only the root, so
    /// scaling a field spreads its blades without making them taller. With radius 2 and strength 1,
    /// push is full up to 0.8 from the target, 0.5 at 1.4 and zero from 2 on; at 0.5 a tip rises
    /// 0.775 of its height and shifts 0.425 sideways. The radius test keeps smoothstep's edges
    /// apart, and max(d, 1e-4) avoids dividing by zero at the target. Fog stops at 0.6, so distant
    /// grass keeps 40% of its colour.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 8) in vec4 instanceRoot;
        layout(location = 9) in vec4 instanceColor;
        layout(location = 10) in vec2 instanceTurn;
        uniform mat4 viewProjection;
        uniform mat4 matModel;
        uniform float bladeWidth; // half-width at the root per unit of height
        uniform vec3 target;
        uniform float radius;
        uniform float strength;
        uniform float time;
        uniform vec3 baseColor;
        uniform vec3 tipColor;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 cameraPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec3 fragColor;
        vec3 shade(vec3 albedo, vec3 light, float fog)
        {
            return mix(albedo * light, fogColor, fog);
        }
        void main()
        {
            vec3 root = (matModel * vec4(instanceRoot.xyz, 1.0)).xyz;
            float height = instanceRoot.w;
            vec3 across = vec3(instanceTurn.x, 0.0, -instanceTurn.y);
            vec3 facing = vec3(instanceTurn.y, 0.0, instanceTurn.x);
            // Per unit of blade height: the tip leans, sways and is pushed away from the cutter.
            vec2 away = root.xz - target.xz;
            float d = length(away);
            float push = radius > 0.0 ? strength * (1.0 - smoothstep(radius * 0.4, radius, d)) : 0.0;
            vec2 pushDir = away / max(d, 1e-4);
            float sway = sin(time * 1.7 + dot(root.xz, vec2(0.73, 1.37)));
            vec3 up = vec3(0.0, height * (1.0 - 0.45 * push), 0.0)
                + facing * (height * (0.22 + 0.07 * sway))
                + vec3(pushDir.x, 0.0, pushDir.y) * (push * 0.85 * height);
            vec3 world = root + across * (vertexPosition.x * bladeWidth * height) + up * vertexPosition.y;

            vec3 n = normalize(vec3(0.0, 1.0, 0.0) + facing * 0.45);
            float diffuse = clamp((dot(n, -lightDirection) + 0.6) / 1.6, 0.0, 1.0);
            vec3 light = sqrt(ambientColor + lightColor * diffuse);
            float fog = 0.6 * smoothstep(fogRange.x, fogRange.y, distance(world, cameraPosition));
            vec3 tint = instanceColor.rgb;
            float t = vertexPosition.y;
            fragColor = shade(mix(baseColor * 0.62, tipColor, t) * tint, light, fog);
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// Alpha is fixed at 1 and the vertex stage reads only the tint's rgb, so a particle's alpha
    /// has no effect; its size does, through the blade height.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor, 1.0);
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
        // The strings below must match the uniform names in VertexSource, so a rename has to be
        // made in both places.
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
        // The static setters are given a location but no program, so this one must be current
        // before they run.
        _program.Use();
        ShaderProgram.SetMatrix(_viewProjection, viewProjection);
        ShaderProgram.Set(_time, lighting.Time);
        ShaderProgram.Set(_lightDirection, lighting.LightDirection);
        ShaderProgram.Set(_lightColor, lighting.LightColor);
        ShaderProgram.Set(_ambientColor, lighting.AmbientColor);
        ShaderProgram.Set(_cameraPosition, lighting.CameraPosition);
        ShaderProgram.Set(_fogColor, lighting.FogColor);
        // Both distances travel as one vec2 for smoothstep, which needs the start below the end.
        ShaderProgram.Set(_fogRange, new Vector2(lighting.FogStart, lighting.FogEnd));
    }

    /// <summary>
    /// Uniforms keep their values between draws, so every one is set again here, or a field would
    /// inherit the previous field's look.
    /// </summary>
    public void SetField(Matrix4x4 model, in GrassLook look)
    {
        ShaderProgram.SetMatrix(_model, model);
        ShaderProgram.Set(_bladeWidth, look.BladeWidth);
        ShaderProgram.Set(_target, look.Target);
        // Zero, as GrassLook.From gives for a missing material, turns the bending off.
        ShaderProgram.Set(_radius, look.Radius);
        ShaderProgram.Set(_strength, look.Strength);
        // Goes in undarkened, since the shader applies the 0.62 root shade itself: a green of 0.62
        // becomes about 0.38 before tint and light.
        ShaderProgram.Set(_baseColor, look.BaseColor);
        ShaderProgram.Set(_tipColor, look.TipColor);
    }

    public void Dispose() => _program.Dispose();
}
