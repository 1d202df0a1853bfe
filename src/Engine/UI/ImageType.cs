namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept, edges and centre stretched (rounded panels).</summary>
    Sliced,

    /// <summary>Only the <see cref="UIImage.FillAmount"/> share is drawn (bars, rings).</summary>
    Filled,
}
