namespace Engine.Rendering;

/// <summary>
/// A text drawn in the 3D world at its object's position, in the object's XY plane (reading along
/// +X, facing -Z) or turned to face the camera. <see cref="Size"/> is the line height in world units
/// before the object's scale.
/// </summary>
public sealed class WorldText : Behaviour
{
    [NonSerialized] private ModuleRegistration<RenderWorld, WorldText> _registration;

    public string Text { get; set; } = "";

    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;

    public bool FaceCamera { get; set; }

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable() => _registration.Unregister(this);
}
