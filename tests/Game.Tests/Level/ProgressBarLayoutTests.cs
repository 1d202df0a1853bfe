/*
 * Lays out the real HUD at several window sizes and checks the rectangles of the grass bar's label
 * and stars at many values. The constructor swaps the shared text measurer for a wide one and
 * Dispose puts the old one back, so the swap has to come before the scene is built.
 */
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

/// <summary>The real HUD's progress bar: its percentage and its three stars never overlap, at any value and window size.</summary>
public sealed class ProgressBarLayoutTests : IDisposable
{
    /// <summary>
    /// Mixes short texts with long ones such as 17.32 % and 99.99 %, and goes past 1, where the
    /// text grows to 120 %.
    /// </summary>
    private static readonly float[] s_values = [0f, 0.05f, 0.1732f, 0.5f, 0.8f, 0.8561f, 0.9f, 0.9761f, 0.9999f, 1f, 1.2f];

    /// <summary>
    /// Field initializers run before the constructor's body, so this still catches the measurer in
    /// use before the swap.
    /// </summary>
    private readonly ITextMeasurer _measurer = UIText.Measurer;

    public ProgressBarLayoutTests() => UIText.Measurer = new WideFontMeasurer();

    public void Dispose() => UIText.Measurer = _measurer;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(600, 1200)]
    [InlineData(720, 960)]
    public void TheTextAndTheStarsNeverOverlapAndTheRowStaysOnScreen(int width, int height)
    {
        using var p = new PlayScene();
        // Resized before Open, so that the HUD is built for the tested size.
        p.Host.Host.Screen.Resize(width, height);
        p.Open();
        p.Step();
        p.Gm.GameStart();
        var bar = p.Gm.otherObjects.grassProgress!;
        bar.SetActive(true);
        p.Step();

        foreach (var value in s_values)
        {
            // The stars are passed as already earned, so they light up without sending out gems.
            bar.Set(value, [true, true, true]);
            // The stars' light-up tweens run out.
            p.Step(40);

            var text = bar.text!;
            var label = text.RectTransform.ScreenRect;
            // The overlap check below uses the label's box, not its letters. It covers the text
            // only if the text fits into that box.
            Assert.True(UIText.Measurer.Measure(text.Text, text.ResolvedFontSize, text.Bold).X <= text.RectTransform.SizeDelta.X,
                $"\"{text.Text}\" is wider than its box at {value}");
            var stars = new[] { Rect(bar.s8!), Rect(bar.s9!), Rect(bar.s10!) };
            for (var i = 0; i < stars.Length; i++)
            {
                Assert.False(Overlap(label, stars[i]), $"\"{text.Text}\" overlaps star {i + 1} at {value} ({width}x{height})");
                // Starting at i + 1 checks each of the three pairs once and never a star against
                // itself.
                for (var j = i + 1; j < stars.Length; j++)
                    Assert.False(Overlap(stars[i], stars[j]), $"stars {i + 1} and {j + 1} overlap at {value} ({width}x{height})");
            }

            var row = ((RectTransform)bar.Transform.Parent!.GetComponent<RectTransform>()!).ScreenRect;
            Assert.True(row.X >= 0f && row.XMax <= width, $"the bar's row {row} leaves the {width} px wide screen");
        }
    }

    private static UIRect Rect(Star star) => star.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Strict comparison lets edges touch: a box ending at x = 100 does not overlap one starting at
    /// 100.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
