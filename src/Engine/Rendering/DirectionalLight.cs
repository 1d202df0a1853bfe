using System.Numerics;

namespace Engine.Rendering;

/// <summary>A sun-like light shining along its object's forward axis, plus the scene's ambient light.</summary>
public sealed class DirectionalLight : Behaviour
{
    [NonSerialized] private ModuleRegistration<RenderWorld, DirectionalLight> _registration;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface, whatever its facing.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);

    public bool CastShadows { get; set; } = true;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable() => _registration.Unregister(this);
}
