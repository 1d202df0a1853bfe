using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// Finds the ground shadows of a frame: one blob on the flat surface below each shadow caster,
/// leaning away from the light, fading as the caster rises. Flat renderers (the ground itself,
/// slabs) receive blobs and cast none; a caster with no flat receiver below it casts none.
/// </summary>
internal sealed class ShadowCasters
{
    public const float Darkness = 0.32f;

    /// <summary>How far above the ground a blob lies, clear of its depth.</summary>
    public const float Lift = 0.015f;

    private readonly List<AxisBox> _receivers = [];
    private ShadowBlob[] _blobs = new ShadowBlob[64];
    private int _count;

    public ReadOnlySpan<ShadowBlob> Blobs => _blobs.AsSpan(0, _count);

    /// <summary>Whether a renderer is flat enough to be ground rather than a thing on it.</summary>
    public static bool IsFlat(AxisBox bounds)
    {
        var size = bounds.Size;
        return size.Y <= 0.25f * MathF.Max(size.X, size.Z);
    }

    /// <summary>Finds this frame's blobs among <paramref name="renderers"/> on the layers of <paramref name="mask"/>; only visible renderers cast.</summary>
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
}
