using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Painting;

/// <summary>
/// An RGBA pixel buffer laid over a rectangle of its object's local X/Z plane (<see cref="LocalRect"/>):
/// column x runs from -X to +X, row y from -Z to +Z, and row 0 is the first row of the PNG export.
/// Paint spheres paint it; the renderer shows <see cref="Pixels"/> and uploads again only when
/// <see cref="Version"/> changes, best only the region from <see cref="TryTakeDirtyRegion"/>.
/// A copy made by cloning starts filled with <see cref="FillColor"/>.
/// </summary>
public sealed class PaintableTexture : Behaviour
{
    [NonSerialized] private readonly List<ChannelCounter> _counters = [];
    [NonSerialized] private byte[] _pixels = [];
    [NonSerialized] private ModuleRegistration<PaintWorld, PaintableTexture> _registration;
    [NonSerialized] private bool _dirty;
    [NonSerialized] private int _dirtyMinX;
    [NonSerialized] private int _dirtyMinY;
    [NonSerialized] private int _dirtyMaxX;
    [NonSerialized] private int _dirtyMaxY;
    private int _width = 256;
    private int _height = 256;

    public int Width => _width;

    public int Height => _height;

    /// <summary>The colour of new texels, when the buffer is made or resized.</summary>
    public Color FillColor { get; set; } = Color.White;

    public SurfaceRect LocalRect { get; set; } = SurfaceRect.Centered(1f, 1f);

    /// <summary>
    /// How the texels are shown over the surface. Without a mask colour (the default) their own
    /// colours lie over it by their alpha. With one, the texels are a mask: the colour covers the
    /// surface where their red channel is low (red 0 covered, red 1 bare), scaled by the colour's
    /// and the texel's alpha and shaded by the texel's green (0 darkest, 1 the colour itself), so a
    /// counter of red reads how much of the surface is bare.
    /// </summary>
    public Color? MaskColor { get; set; }

    /// <summary>Changes on every edit of the texels or the size.</summary>
    [field: NonSerialized]
    public int Version { get; private set; }

    /// <summary>Four bytes per texel (R, G, B, A), <see cref="Width"/> texels a row.</summary>
    public ReadOnlySpan<byte> Pixels => Buffer;

    private byte[] Buffer
    {
        get
        {
            if (_pixels.Length == 0)
                Allocate();
            return _pixels;
        }
    }

    /// <summary>Makes a new buffer of this size filled with <see cref="FillColor"/>.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _width = width;
        _height = height;
        Allocate();
    }

    public void Fill(Color color)
    {
        ReadOnlySpan<byte> texel = [color.R8, color.G8, color.B8, color.A8];
        MemoryMarshal.Cast<byte, uint>(Buffer.AsSpan()).Fill(MemoryMarshal.Read<uint>(texel));
        ReplacedAll();
    }

    /// <summary>Replaces every texel with <paramref name="rgba"/>: four bytes a texel, <see cref="Width"/> texels a row.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _width * _height * 4)
            throw new ArgumentException($"{rgba.Length} bytes do not fill {_width} x {_height} texels.", nameof(rgba));
        if (_pixels.Length != rgba.Length)
            _pixels = new byte[rgba.Length];
        rgba.CopyTo(_pixels);
        ReplacedAll();
    }

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        var p = Buffer;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = IndexOf(x, y);
        var p = Buffer;
        var target = PaintStroke.Pack(color);
        var changed = false;
        for (var c = 0; c < 4; c++)
            changed |= WriteChannel(p, i, c, (int)((target >> (c * 8)) & 0xFF));
        if (changed)
            Touched(x, y, x, y);
    }

    /// <summary>The texture as PNG bytes.</summary>
    public byte[] EncodePng() => PngCodec.Encode(Buffer, _width, _height);

    /// <summary>
    /// Replaces the texels with a PNG image and takes on its size. Damaged or non-PNG bytes raise
    /// <see cref="PaintTextureFormatException"/> and leave the texture as it was.
    /// </summary>
    public void LoadPng(byte[] png)
    {
        var image = PngCodec.Decode(png);
        _width = image.Width;
        _height = image.Height;
        _pixels = image.Pixels;
        ReplacedAll();
    }

    /// <summary>The texel under a world point (projected along the surface normal); false outside the rectangle.</summary>
    public bool TryGetTexel(Vector3 world, out int x, out int y)
    {
        var local = Transform.InverseTransformPoint(world);
        var rect = LocalRect;
        x = (int)MathF.Floor((local.X - rect.MinX) / rect.SizeX * _width);
        y = (int)MathF.Floor((local.Z - rect.MinZ) / rect.SizeZ * _height);
        return x >= 0 && x < _width && y >= 0 && y < _height;
    }

    /// <summary>The texels changed since the last call, for a partial upload; false when none changed.</summary>
    public bool TryTakeDirtyRegion(out PixelRegion region)
    {
        region = _dirty ? new PixelRegion(_dirtyMinX, _dirtyMinY, _dirtyMaxX - _dirtyMinX + 1, _dirtyMaxY - _dirtyMinY + 1) : default;
        var had = _dirty;
        _dirty = false;
        return had;
    }

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable() => _registration.Unregister(this);

    internal void AddCounter(ChannelCounter counter) => _counters.Add(counter);

    internal void RemoveCounter(ChannelCounter counter) => _counters.Remove(counter);

    /// <summary>
    /// Paints the stroke's footprint; true when a texel changed. The footprint is where the sphere's
    /// volume meets the surface plane (the object's local y = 0): a sphere of world radius r whose
    /// centre lies h from the plane paints the disc of radius sqrt(r² - h²) around the centre's
    /// projection, worked out in world units and laid into texels through <see cref="LocalRect"/>
    /// (so a scaled surface keeps the disc round in the world, elliptic in the mask). A texel is
    /// painted when its centre lies inside the disc; a sphere that does not reach the plane paints nothing.
    /// </summary>
    internal bool Paint(in PaintStroke stroke)
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var rect = LocalRect;
        if (scale.X <= 0f || scale.Z <= 0f || rect.SizeX <= 0f || rect.SizeZ <= 0f)
            return false;
        var local = t.InverseTransformPoint(stroke.Center);
        var radius = stroke.Radius;
        var height = local.Y * scale.Y;
        var planeRadiusSquared = radius * radius - height * height;
        if (planeRadiusSquared <= 0f)
            return false;

        var texelX = rect.SizeX / _width;
        var texelZ = rect.SizeZ / _height;
        var planeRadius = MathF.Sqrt(planeRadiusSquared);
        var reachX = planeRadius / scale.X;
        var reachZ = planeRadius / scale.Z;
        var x0 = Math.Max(0, (int)MathF.Ceiling((local.X - reachX - rect.MinX) / texelX - 0.5f));
        var x1 = Math.Min(_width - 1, (int)MathF.Floor((local.X + reachX - rect.MinX) / texelX - 0.5f));
        var y0 = Math.Max(0, (int)MathF.Ceiling((local.Z - reachZ - rect.MinZ) / texelZ - 0.5f));
        var y1 = Math.Min(_height - 1, (int)MathF.Floor((local.Z + reachZ - rect.MinZ) / texelZ - 0.5f));
        if (x0 > x1 || y0 > y1)
            return false;

        var pixels = Buffer;
        Span<int> channels = stackalloc int[4];
        Span<int> targets = stackalloc int[4];
        var channelCount = 0;
        for (var c = 0; c < 4; c++)
        {
            if (((int)stroke.Channels & (1 << c)) == 0)
                continue;
            channels[channelCount] = c;
            targets[channelCount++] = stroke.TargetOf(c);
        }
        var counters = _counters.Count;
        // Four deltas a counter, one per channel; counters share nothing but the texels.
        Span<int> counterCut = counters <= 8 ? stackalloc int[counters] : new int[counters];
        Span<int> counterDelta = counters <= 8 ? stackalloc int[counters * 4] : new int[counters * 4];
        counterDelta.Clear();
        for (var k = 0; k < counters; k++)
            counterCut[k] = _counters[k].Cut;

        var radiusSquared = radius * radius;
        var heightSquared = height * height;
        var inner = stroke.Hardness * radius;
        var fade = radius - inner;
        var perFade = fade > 0f ? stroke.Strength / fade : 0f;
        var full = stroke.Strength;
        var changed = false;
        for (var y = y0; y <= y1; y++)
        {
            var dz = (rect.MinZ + (y + 0.5f) * texelZ - local.Z) * scale.Z;
            var rowSquared = dz * dz + heightSquared;
            if (rowSquared >= radiusSquared)
                continue;
            var rowReach = MathF.Sqrt(radiusSquared - rowSquared) / scale.X;
            var xs = Math.Max(x0, (int)MathF.Ceiling((local.X - rowReach - rect.MinX) / texelX - 0.5f));
            var xe = Math.Min(x1, (int)MathF.Floor((local.X + rowReach - rect.MinX) / texelX - 0.5f));
            var row = y * _width;
            for (var x = xs; x <= xe; x++)
            {
                var dx = (rect.MinX + (x + 0.5f) * texelX - local.X) * scale.X;
                var distanceSquared = dx * dx + rowSquared;
                if (distanceSquared >= radiusSquared)
                    continue;
                var strength = full;
                if (fade > 0f)
                {
                    var distance = MathF.Sqrt(distanceSquared);
                    if (distance > inner)
                        strength = (radius - distance) * perFade;
                }
                var i = (row + x) * 4;
                for (var n = 0; n < channelCount; n++)
                {
                    var at = i + channels[n];
                    int old = pixels[at];
                    var value = old + (int)MathF.Round((targets[n] - old) * strength);
                    if (value == old)
                        continue;
                    pixels[at] = (byte)value;
                    changed = true;
                    for (var k = 0; k < counters; k++)
                        counterDelta[k * 4 + channels[n]] += (value > counterCut[k] ? 1 : 0) - (old > counterCut[k] ? 1 : 0);
                }
            }
        }
        for (var k = 0; k < counters; k++)
        {
            for (var c = 0; c < 4; c++)
                _counters[k].Add(c, counterDelta[k * 4 + c]);
        }
        if (changed)
            Touched(x0, y0, x1, y1);
        return changed;
    }

    /// <summary>Writes one channel and keeps the counters' counts of that channel up to date.</summary>
    private bool WriteChannel(byte[] pixels, int index, int channel, int value)
    {
        var old = pixels[index + channel];
        if (old == value)
            return false;
        pixels[index + channel] = (byte)value;
        foreach (var counter in _counters)
            counter.Shift(channel, old, value);
        return true;
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Texel ({x}, {y}) is outside {_width} x {_height}.");
        return (y * _width + x) * 4;
    }

    private void Allocate()
    {
        _pixels = new byte[_width * _height * 4];
        Fill(FillColor);
    }

    private void ReplacedAll()
    {
        foreach (var counter in _counters)
            counter.Rescan();
        Touched(0, 0, _width - 1, _height - 1);
    }

    private void Touched(int minX, int minY, int maxX, int maxY)
    {
        Version++;
        if (_dirty)
        {
            _dirtyMinX = Math.Min(_dirtyMinX, minX);
            _dirtyMinY = Math.Min(_dirtyMinY, minY);
            _dirtyMaxX = Math.Max(_dirtyMaxX, maxX);
            _dirtyMaxY = Math.Max(_dirtyMaxY, maxY);
            return;
        }
        _dirty = true;
        _dirtyMinX = minX;
        _dirtyMinY = minY;
        _dirtyMaxX = maxX;
        _dirtyMaxY = maxY;
    }
}
