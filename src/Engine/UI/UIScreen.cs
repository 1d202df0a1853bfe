namespace Engine.UI;

/// <summary>
/// Screen measures for panels: the ad banner's height, and conversions between screen pixels and
/// canvas units. Size changes come from <see cref="ScreenInfo.Resized"/> on the host.
/// </summary>
public static class UIScreen
{
    public static int Width => EngineHost.Require().Screen.Width;

    public static int Height => EngineHost.Require().Screen.Height;

    /// <summary>The shown banner's height in screen pixels (0 without a banner), as the publisher's SDK reports it.</summary>
    public static float BannerHeightPixels => EngineHost.Require().Publisher.BannerHeight;

    /// <summary>The banner's height in units of <paramref name="canvas"/>.</summary>
    public static float BannerHeightUnits(UICanvas canvas) => PixelsToUnits(BannerHeightPixels, canvas);

    public static float PixelsToUnits(float pixels, UICanvas canvas) => pixels / canvas.ScaleFor(Width, Height);

    public static float UnitsToPixels(float units, UICanvas canvas) => units * canvas.ScaleFor(Width, Height);
}
