using Engine;
using Engine.UI;

/// <summary>
/// A rectangle that covers its parent except the ad banner's room at the bottom: what is anchored to
/// its bottom keeps clear of the banner, and moves up in the frame after a banner loads.
/// </summary>
public class AboveBanner : Behaviour
{
    public RectTransform? rect;

    protected override void OnCreate() => rect ??= GetComponent<RectTransform>();

    protected override void OnStart() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (!rect.Alive())
            return;
        var room = AdManager.Instance.BannerHeight;
        var offset = rect.OffsetMin;
        if (offset.Y != room)
            rect.OffsetMin = offset with { Y = room };
    }
}
