using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text in a rectangle. Lines break only at '\n'. With <see cref="AutoSize"/> the font size is the
/// largest whole size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits
/// the rectangle (measured by <see cref="Measurer"/>). Texts do not catch the pointer unless asked to.
/// </summary>
public sealed class UIText : UIGraphic
{
    private string _text = "";
    [NonSerialized] private string? _fitText;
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

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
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
    public Vector2 PreferredSize => Measurer.Measure(_text, FontSize, Bold);

    private float Fit(Vector2 box)
    {
        // Measuring is the costly part; the answer only changes with these inputs.
        var limits = new Vector3(MinFontSize, MaxFontSize, Bold ? 1f : 0f);
        if (ReferenceEquals(_fitText, _text) && _fitBox == box && _fitLimits == limits && ReferenceEquals(_fitMeasurer, Measurer))
            return _fitSize;
        var low = (int)MathF.Ceiling(MinFontSize);
        var high = (int)MathF.Floor(MaxFontSize);
        var best = MinFontSize;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var size = Measurer.Measure(_text, mid, Bold);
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
        _fitText = _text;
        _fitBox = box;
        _fitLimits = limits;
        _fitMeasurer = Measurer;
        _fitSize = best;
        return best;
    }
}
