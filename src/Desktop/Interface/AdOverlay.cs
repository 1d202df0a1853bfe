/*
 * Paints in immediate mode: one call to Draw repaints the whole overlay, so it has to run between
 * Raylib's begin and end of drawing, after the game's own picture. Positions come from an
 * AdOverlayLayout, ad progress from the SDK's current AdPlayback, and the pressed button and toast
 * from OverlayState; nothing is kept here between calls. Later shapes cover earlier ones, which
 * makes the call order the stacking order: banner, ad, close button, toast. The Draw methods only
 * read that state, and closing an ad or granting a reward is not decided here.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Sdk;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop.Interface;

/// <summary>
/// The simulated ads as a player sees them, over everything the game draws: the banner strip at the
/// bottom, a rewarded video (full screen: placement, progress bar, countdown, close without reward),
/// an interstitial (a card over the dimmed game, closable after its delay), and the window's toast.
/// </summary>
public sealed class AdOverlay(UiFonts fonts, IconPainter icons)
{
    private static readonly Color s_videoTop = new(16, 24, 41, 255);
    private static readonly Color s_videoBottom = new(39, 52, 90, 255);
    /// <summary>
    /// The play icon in DrawRewarded repeats this blue as an engine colour, so the two have to
    /// change together.
    /// </summary>
    private static readonly Color s_videoCard = new(47, 91, 216, 255);
    private static readonly Color s_soft = new(255, 255, 255, 22);
    private static readonly Color s_white = new(255, 255, 255, 255);
    private static readonly Color s_muted = new(201, 212, 234, 255);
    private static readonly Color s_badge = new(255, 210, 63, 255);
    private static readonly Color s_badgeText = new(43, 52, 69, 255);
    private static readonly Color s_barBack = new(255, 255, 255, 46);
    private static readonly Color s_dim = new(8, 12, 20, 200);
    private static readonly Color s_cardText = new(43, 52, 69, 255);
    private static readonly Color s_cardMuted = new(128, 138, 156, 255);
    private static readonly Color s_install = new(61, 190, 91, 255);
    private static readonly Color s_closeBack = new(0, 0, 0, 115);
    private static readonly Color s_bannerBack = new(247, 248, 251, 255);
    private static readonly Color s_bannerEdge = new(205, 211, 222, 255);
    private static readonly Color s_toastBack = new(28, 35, 51, 235);

    public void Draw(EngineHost host, OverlayState state)
    {
        // Built anew on each call, so a resized window is laid out correctly in its next frame.
        var layout = new AdOverlayLayout(host.Screen.Width, host.Screen.Height);
        // Stays 0 without a simulated publisher or a visible banner; the toast then measures from
        // the window's bottom edge.
        var banner = 0f;
        if (host.Publisher is SimulatedPublisherSdk sdk)
        {
            banner = sdk.BannerHeight;
            if (banner > 0f)
                DrawBanner(layout, banner);
            if (sdk.CurrentAd is { } ad)
            {
                // Any kind other than Rewarded takes the interstitial look.
                if (ad.Kind == AdKind.Rewarded)
                    DrawRewarded(layout, ad);
                else
                    DrawInterstitial(layout, ad, host.Clock.UnscaledTime);
                // Drawn after the ad's body, which would otherwise paint over it.
                if (ad.CanClose)
                    DrawCloseButton(layout, state.ClosePressed, ad.Kind == AdKind.Rewarded);
            }
        }
        DrawToast(layout, state, host.Clock.UnscaledTime, banner);
    }

    private void DrawRewarded(AdOverlayLayout layout, AdPlayback ad)
    {
        var u = layout.Unit;
        // Both gradient colours are opaque, so the game and the banner vanish behind the video.
        Raylib.DrawRectangleGradientV(0, 0, layout.Width, layout.Height, s_videoTop, s_videoBottom);

        var card = layout.Card;
        Shapes.RoundedRect(card, 40f * u, s_videoCard);
        Shapes.Circle(new Vector2(card.X + card.Width * 0.2f, card.Y + card.Height * 0.25f), card.Width * 0.16f, s_soft);
        Shapes.Circle(new Vector2(card.X + card.Width * 0.82f, card.Y + card.Height * 0.78f), card.Width * 0.12f, s_soft);
        var middle = new Vector2(card.X + card.Width * 0.5f, card.Y + card.Height * 0.45f);
        Shapes.Circle(middle, 120f * u, s_white.WithAlpha(0.95f));
        // The icon sits 12 units right of the disc's centre, in the card's own blue, so it reads
        // as a hole in the white disc.
        icons.Draw(IconKind.Play, middle + new Vector2(12f * u, 0f), 130f * u, new UiTint(Engine.Color.FromBytes(47, 91, 216), false));
        Centred(fonts.Bold, "Rewarded video", middle.X, card.Y + card.Height * 0.78f, 56f * u, s_white);

        DrawBadge(layout);
        var placement = ad.Placement.Length > 0 ? ad.Placement : "rewarded";
        Centred(fonts.Bold, placement, layout.Width * 0.5f, card.Y + card.Height + 70f * u, 64f * u, s_white);

        // Formatted on the stack to spare a string per frame. The longest text is 10 characters of
        // prefix, 11 of a negative int and 2 of suffix, 23 in all, so 40 leave room and TryFormat
        // cannot run short.
        Span<char> countdown = stackalloc char[40];
        // Rounded up, so the count shows 1 until the time is really over: 4.2 s left gives 5 and
        // the text "Reward in 5 s", 13 characters long.
        var seconds = (int)Math.Ceiling(ad.Remaining);
        "Reward in ".CopyTo(countdown);
        var length = "Reward in ".Length;
        seconds.TryFormat(countdown[length..], out var digits, provider: CultureInfo.InvariantCulture);
        length += digits;
        " s".CopyTo(countdown[length..]);
        length += 2;
        Centred(fonts.Regular, countdown[..length], layout.Width * 0.5f, card.Y + card.Height + 160f * u, 46f * u, s_muted);

        DrawProgress(layout.ProgressBar, ad, s_badge);
    }

    private void DrawInterstitial(AdOverlayLayout layout, AdPlayback ad, double now)
    {
        var u = layout.Unit;
        Raylib.DrawRectangle(0, 0, layout.Width, layout.Height, s_dim);

        var card = layout.Card;
        Shapes.Shadow(card, 40f * u, 24f * u, 1f);
        Shapes.RoundedRect(card, 40f * u, s_white);
        Centred(fonts.Regular, "Sponsored", card.X + card.Width * 0.5f, card.Y + 40f * u, 36f * u, s_cardMuted);
        var middle = new Vector2(card.X + card.Width * 0.5f, card.Y + card.Height * 0.38f);
        var glow = new UiTint(Engine.Color.White, false);
        icons.Draw(IconKind.Gem, middle, 280f * u, glow);
        Centred(fonts.Bold, "Sparkle Saga", middle.X, card.Y + card.Height * 0.62f, 64f * u, s_cardText);
        Centred(fonts.Regular, "Match gems, win big!", middle.X, card.Y + card.Height * 0.62f + 84f * u, 42f * u, s_cardMuted);
        // Only painted: no press is tested against this rectangle here.
        var install = new Rectangle(card.X + card.Width * 0.25f, card.Y + card.Height - 170f * u, card.Width * 0.5f, 110f * u);
        Shapes.RoundedRect(install, install.Height * 0.5f, s_install);
        Centred(fonts.Bold, "Install", install.X + install.Width * 0.5f, install.Y + (install.Height - 48f * u) * 0.5f, 48f * u, s_white);

        DrawBadge(layout);
        if (!ad.CanClose)
        {
            // Where the close button will appear: a turning arc while it cannot be used yet.
            var spot = layout.CloseButton;
            var centre = new Vector2(spot.X + spot.Width * 0.5f, spot.Y + spot.Height * 0.5f);
            // One turn a second, in degrees. The remainder is taken in double before the cast,
            // because a float would lose the fine steps as the clock grows. At 12.25 s, 4410 % 360
            // gives 90, and the arc runs from 90 to 360.
            var turn = (float)(now * 360.0 % 360.0);
            Shapes.Ring(centre, spot.Width * 0.3f, spot.Width * 0.38f, turn, turn + 270f, s_white.WithAlpha(0.7f));
        }
        var bar = layout.ProgressBar;
        // A slimmer bar on the same centre line: 30% of the height is left free above and below
        // the remaining 40%.
        DrawProgress(new Rectangle(bar.X, bar.Y + bar.Height * 0.3f, bar.Width, bar.Height * 0.4f), ad, s_white.WithAlpha(0.6f));
    }

    private void DrawBadge(AdOverlayLayout layout)
    {
        var u = layout.Unit;
        var badge = new Rectangle(AdOverlayLayout.Margin * u, AdOverlayLayout.Margin * u + 20f * u, 110f * u, 70f * u);
        Shapes.RoundedRect(badge, badge.Height * 0.5f, s_badge);
        Centred(fonts.Bold, "AD", badge.X + badge.Width * 0.5f, badge.Y + (badge.Height - 40f * u) * 0.5f, 40f * u, s_badgeText);
    }

    private void DrawCloseButton(AdOverlayLayout layout, bool pressed, bool losesReward)
    {
        var u = layout.Unit;
        var button = layout.CloseButton;
        var centre = new Vector2(button.X + button.Width * 0.5f, button.Y + button.Height * 0.5f);
        // Shrinks only the picture; the area that layout.IsOnCloseButton tests keeps its full size
        // while pressed.
        var scale = pressed ? 0.9f : 1f;
        Shapes.Circle(centre, button.Width * 0.5f * scale, pressed ? s_closeBack.WithAlpha(1.5f) : s_closeBack);
        Shapes.Ring(centre, button.Width * 0.45f * scale, button.Width * 0.5f * scale, 0f, 360f, s_white.WithAlpha(0.5f));
        icons.Draw(IconKind.Close, centre, button.Width * 0.5f * scale, new UiTint(Engine.Color.White, false));
        if (losesReward)
            Centred(fonts.Regular, "no reward", centre.X, button.Y + button.Height + 14f * u, 30f * u, s_muted);
    }

    private static void DrawProgress(Rectangle bar, AdPlayback ad, Color fill)
    {
        Shapes.RoundedRect(bar, bar.Height * 0.5f, s_barBack);
        // A duration of zero or less counts as finished and fills the bar, which also avoids
        // dividing by zero.
        var share = ad.Duration > 0 ? (float)Math.Clamp(ad.Elapsed / ad.Duration, 0.0, 1.0) : 1f;
        // The fill is never narrower than it is high, so its round ends keep their shape. In a
        // 1080 x 1920 window the bar is about 821 x 26 pixels: a share of 0.01 would be 8 wide and
        // is drawn 26 wide. A share of 0 draws no fill.
        if (share > 0f)
            Shapes.RoundedRect(bar with { Width = MathF.Max(bar.Height, bar.Width * share) }, bar.Height * 0.5f, fill);
    }

    /// <summary>
    /// The height is in window pixels, unlike the reference units used for most sizes here, so it
    /// is not multiplied by Unit.
    /// </summary>
    private void DrawBanner(AdOverlayLayout layout, float height)
    {
        var top = layout.Height - height;
        Raylib.DrawRectangleRec(new Rectangle(0f, top, layout.Width, height), s_bannerBack);
        // At least one pixel, so the edge line survives in a small window.
        Raylib.DrawRectangleRec(new Rectangle(0f, top, layout.Width, MathF.Max(1f, 2f * layout.Unit)), s_bannerEdge);
        var size = Math.Clamp(height * 0.3f, 10f, 48f * layout.Unit);
        // Sized from the text and centred in the strip: at unit 1, a strip 100 high gives text of
        // 30 and a badge of 72 x 48, 26 below the strip's top.
        var badge = new Rectangle(24f * layout.Unit, top + (height - size * 1.6f) * 0.5f, size * 2.4f, size * 1.6f);
        Shapes.RoundedRect(badge, badge.Height * 0.5f, s_badge);
        Centred(fonts.Bold, "AD", badge.X + badge.Width * 0.5f, badge.Y + (badge.Height - size) * 0.5f, size, s_badgeText);
        // Moved right by half the badge's width to balance the badge on the left.
        Centred(fonts.Regular, "Simulated banner", layout.Width * 0.5f + badge.Width * 0.5f, top + (height - size) * 0.5f, size, s_cardMuted);
    }

    private void DrawToast(AdOverlayLayout layout, OverlayState state, double now, float banner)
    {
        var opacity = state.ToastOpacity(now);
        if (opacity <= 0f || state.ToastText is not { } text)
            return;
        var u = layout.Unit;
        var size = 44f * u;
        // Grows with the text plus 40 units on each side; a long text is neither wrapped nor cut.
        var width = fonts.Bold.LineWidth(text, size) + 80f * u;
        var height = size + 52f * u;
        // The box's lower edge stays 260 units above the banner, or above the window's bottom
        // without one.
        var box = new Rectangle((layout.Width - width) * 0.5f, layout.Height - banner - 260f * u - height, width, height);
        Shapes.RoundedRect(box, height * 0.5f, s_toastBack.WithAlpha(opacity));
        Centred(fonts.Bold, text, layout.Width * 0.5f, box.Y + (height - size) * 0.5f, size, s_white.WithAlpha(opacity));
    }

    private static void Centred(FontFace face, ReadOnlySpan<char> text, float centreX, float top, float size, Color color)
    {
        // Measured with the same face and size as it is drawn, otherwise the line would sit off
        // centre. The position is then rounded to whole pixels, as glyphs placed between pixels
        // can look blurred.
        var x = centreX - face.LineWidth(text, size) * 0.5f;
        face.DrawLine(text, new Vector2(MathF.Round(x), MathF.Round(top)), size, color);
    }
}
