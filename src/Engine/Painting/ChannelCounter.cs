namespace Engine.Painting;

/// <summary>
/// Counts the texels of a <see cref="PaintableTexture"/> whose channels are above
/// <see cref="Threshold"/> (value / 255 &gt; threshold), each of the four channels apart;
/// <see cref="Count"/> is the count of <see cref="Channel"/>. The counts follow each painted texel
/// as it changes; only a new threshold or texture recounts every texel.
/// </summary>
public sealed class ChannelCounter : Component
{
    [NonSerialized] private PaintableTexture? _attached;
    [NonSerialized] private readonly int[] _counts = new int[4];
    private PaintableTexture? _texture;
    private TextureChannel _channel = TextureChannel.Red;
    private float _threshold = 0.5f;
    private int _cut = ChannelThreshold.Cut(0.5f);

    /// <summary>The counted texture; by default the one on the same object.</summary>
    public PaintableTexture? Texture
    {
        get => _texture ?? GetComponent<PaintableTexture>();
        set
        {
            _texture = value;
            EnsureAttached();
        }
    }

    /// <summary>The channel <see cref="Count"/> and <see cref="Ratio"/> report.</summary>
    public TextureChannel Channel
    {
        get => _channel;
        set => _channel = value;
    }

    public float Threshold
    {
        get => _threshold;
        set
        {
            _threshold = value;
            _cut = ChannelThreshold.Cut(value);
            Recount();
        }
    }

    /// <summary>Texels whose <see cref="Channel"/> is above the threshold.</summary>
    public int Count => CountOf(_channel);

    /// <summary>Texels whose <paramref name="channel"/> is above the threshold.</summary>
    public int CountOf(TextureChannel channel)
    {
        EnsureAttached();
        return _counts[(int)channel];
    }

    /// <summary>All texels of the texture; 0 without one.</summary>
    public int Total
    {
        get
        {
            EnsureAttached();
            return _attached is { } t ? t.Width * t.Height : 0;
        }
    }

    /// <summary><see cref="Count"/> / <see cref="Total"/>, 0 without texels.</summary>
    public float Ratio
    {
        get
        {
            var total = Total;
            return total == 0 ? 0f : (float)Count / total;
        }
    }

    /// <summary>The largest channel byte that does not pass.</summary>
    internal int Cut => _cut;

    internal void Shift(int channel, int before, int after)
        => _counts[channel] += (after > _cut ? 1 : 0) - (before > _cut ? 1 : 0);

    internal void Add(int channel, int delta) => _counts[channel] += delta;

    internal void Rescan()
    {
        Array.Clear(_counts);
        if (_attached is null)
            return;
        var pixels = _attached.Pixels;
        var cut = _cut;
        int r = 0, g = 0, b = 0, a = 0;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            r += pixels[i] > cut ? 1 : 0;
            g += pixels[i + 1] > cut ? 1 : 0;
            b += pixels[i + 2] > cut ? 1 : 0;
            a += pixels[i + 3] > cut ? 1 : 0;
        }
        (_counts[0], _counts[1], _counts[2], _counts[3]) = (r, g, b, a);
    }

    private void Recount()
    {
        if (!EnsureAttached())
            Rescan();
    }

    /// <summary>Follows the current texture; true when it changed (and so was counted afresh).</summary>
    private bool EnsureAttached()
    {
        var target = Texture;
        if (ReferenceEquals(target, _attached))
            return false;
        _attached?.RemoveCounter(this);
        _attached = target;
        _attached?.AddCounter(this);
        Rescan();
        return true;
    }
}
