namespace Engine.Painting;

/// <summary>
/// Paints every <see cref="PaintableTexture"/> it overlaps, once a frame while enabled: the sphere
/// is cut by the texture's surface plane and the texels inside the cut move towards
/// <see cref="Color"/> on the chosen <see cref="Channels"/>. The radius scales with the transform.
/// </summary>
public sealed class PaintSphere : Behaviour
{
    [NonSerialized] private ModuleRegistration<PaintWorld, PaintSphere> _registration;

    /// <summary>Local radius; the world radius is this times the largest scale of the transform.</summary>
    public float Radius { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public PaintChannels Channels { get; set; } = PaintChannels.All;

    /// <summary>Share of the way to <see cref="Color"/> a texel moves each frame at full strength (1: at once).</summary>
    public float Strength
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Share of the radius painted at full strength; beyond it strength fades to 0 at the rim (1: hard edge).</summary>
    public float Hardness
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public float WorldRadius
    {
        get
        {
            var s = System.Numerics.Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal PaintStroke Stroke => new(Transform.Position, WorldRadius, PaintStroke.Pack(Color), Channels, Strength, Hardness);

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable() => _registration.Unregister(this);
}
