namespace Engine.Painting;

/// <summary>
/// Counts the texels of a <see cref="PaintableTexture"/> whose <see cref="Channel"/> is above
/// <see cref="Threshold"/> (value / 255 &gt; threshold). The count follows each painted texel as it
/// changes; only a new threshold, channel or texture recounts every texel.
/// </summary>
public sealed class ChannelCounter : Component
{
    [NonSerialized] private PaintableTexture? _attached;
    [NonSerialized] private int _count;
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

    public TextureChannel Channel
    {
        get => _channel;
        set
        {
            _channel = value;
            Recount();
        }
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

    /// <summary>Texels above the threshold.</summary>
    public int Count
    {
        get
        {
            EnsureAttached();
            return _count;
        }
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
            return total == 0 ? 0f : (float)_count / total;
        }
    }

    /// <summary>The largest channel byte that does not pass.</summary>
    internal int Cut => _cut;

    internal void Shift(int before, int after)
        => _count += (after > _cut ? 1 : 0) - (before > _cut ? 1 : 0);

    internal void Add(int delta) => _count += delta;

    internal void Rescan()
    {
        _count = 0;
        if (_attached is null)
            return;
        var pixels = _attached.Pixels;
        var cut = _cut;
        for (var i = (int)_channel; i < pixels.Length; i += 4)
        {
            if (pixels[i] > cut)
                _count++;
        }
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
