using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text in a rectangle. Lines break only at '\n'. With <see cref="AutoSize"/> the font size is the
/// largest whole size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits
/// the rectangle (measured by <see cref="Measurer"/>). Texts do not catch the pointer unless asked to.
/// A text that changes often (a counter, a percentage) is best written through <see cref="SetText"/>
/// or <see cref="SetNumber"/>: they fill a buffer the text keeps, so a new value allocates nothing.
/// </summary>
public sealed class UIText : UIGraphic
{
    /// <summary>Room for any number <see cref="SetNumber"/> writes, with its suffix.</summary>
    private const int NumberRoom = 64;

    // The shown characters: _text, or while it is null the first _length of _chars.
    private string? _text = "";
    private char[] _chars = [];
    private int _length;
    [NonSerialized] private int _version;
    [NonSerialized] private int _fitVersion = -1;
    [NonSerialized] private Vector2 _fitBox;
    [NonSerialized] private Vector3 _fitLimits;
    [NonSerialized] private ITextMeasurer? _fitMeasurer;
    [NonSerialized] private float _fitSize;

    public UIText()
    {
        RaycastTarget = false;
        Color = Color.Black;
    }

    /// <summary>Text metrics for every text; the window replaces the estimate with its font's.</summary>
    public static ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The shown text; after <see cref="SetText"/> its string is made when first read.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _text))
                return;
            _text = value;
            _version++;
        }
    }

    /// <summary>The shown characters, read without making a string.</summary>
    public ReadOnlySpan<char> Chars => _text is { } text ? text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>Shows <paramref name="value"/>, copied into the text's own buffer (grown when too short).</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars))
            return;
        if (_chars.Length < value.Length)
            _chars = new char[Math.Max(value.Length, NumberRoom)];
        value.CopyTo(_chars);
        _length = value.Length;
        _text = null;
        _version++;
    }

    /// <summary>
    /// Shows <paramref name="value"/> as its ToString(<paramref name="provider"/>) would, followed by
    /// <paramref name="suffix"/>, without making a string.
    /// </summary>
    public void SetNumber<T>(T value, IFormatProvider? provider, ReadOnlySpan<char> suffix = default) where T : ISpanFormattable
    {
        Span<char> chars = stackalloc char[NumberRoom];
        if (!value.TryFormat(chars, out var written, default, provider) || written + suffix.Length > chars.Length)
            throw new ArgumentException($"{typeof(T).Name} {value} and its suffix do not fit a number text.", nameof(value));
        suffix.CopyTo(chars[written..]);
        SetText(chars[..(written + suffix.Length)]);
    }

    /// <summary>In canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public UIAlignment Alignment { get; set; } = UIAlignment.MiddleCenter;

    public bool Bold { get; set; }

    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 10f;

    public float MaxFontSize { get; set; } = 72f;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the fitted size with <see cref="AutoSize"/>.</summary>
    public float ResolvedFontSize => AutoSize ? Fit(RectTransform.Size) : FontSize;

    /// <summary>The text's own size at <see cref="FontSize"/>.</summary>
    public Vector2 PreferredSize => Measurer.Measure(Chars, FontSize, Bold);

    private float Fit(Vector2 box)
    {
        // Measuring is the costly part; the answer only changes with these inputs.
        var limits = new Vector3(MinFontSize, MaxFontSize, Bold ? 1f : 0f);
        if (_fitVersion == _version && _fitBox == box && _fitLimits == limits && ReferenceEquals(_fitMeasurer, Measurer))
            return _fitSize;
        var low = (int)MathF.Ceiling(MinFontSize);
        var high = (int)MathF.Floor(MaxFontSize);
        var best = MinFontSize;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var size = Measurer.Measure(Chars, mid, Bold);
            if (size.X <= box.X && size.Y <= box.Y)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        _fitVersion = _version;
        _fitBox = box;
        _fitLimits = limits;
        _fitMeasurer = Measurer;
        _fitSize = best;
        return best;
    }
}
