/*
 * Checks a text component that is given numbers through SetNumber: the characters must equal the
 * number's own string plus the suffix, repeated changes must not allocate, and auto-sizing and
 * copying must see the number as they would a string.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class NumberTextTests : IDisposable
{
    private readonly EngineHost _host = UITest.NewHost();
    private readonly UICanvas _canvas = UICanvas.Create();

    public void Dispose() => _host.Dispose();

    private UIText Text(string name = "text") => UITest.Box(_canvas.Transform, name, Vector2.Zero, new Vector2(300, 80)).GameObject.AddComponent<UIText>();

    [Theory]
    [InlineData(17.32f, "en-US", "%", "17.32%")]
    [InlineData(17.32f, "de-DE", "%", "17,32%")]
    [InlineData(0f, "en-US", "%", "0%")]
    [InlineData(100f, "en-US", "", "100")]
    [InlineData(-2.5f, "en-US", " s", "-2.5 s")]
    public void A_number_reads_as_its_string_would(float value, string culture, string suffix, string shown)
    {
        var text = Text();
        var provider = CultureInfo.GetCultureInfo(culture);

        text.SetNumber(value, provider, suffix);

        Assert.Equal(value.ToString(provider) + suffix, text.Text);
        Assert.Equal(shown, text.Text);
        Assert.Equal(shown, text.Chars.ToString());
    }

    [Fact]
    public void Changing_numbers_allocate_nothing_once_the_buffer_is_made()
    {
        var text = Text();
        // The first call makes the buffer, so it has to happen before the measured block.
        text.SetNumber(1, CultureInfo.InvariantCulture);
        var value = 0;

        var allocated = AllocationMeter.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The value changes on every pass, so the text has to be formatted anew each time.
                text.SetNumber(value++ * 0.37f, CultureInfo.InvariantCulture, "%");
                text.SetNumber(int.MaxValue - value, CultureInfo.InvariantCulture);
            }
        });

        Assert.Equal(0, allocated);
        // The captured counter keeps its last value however often the block ran, so the expected
        // text still matches.
        Assert.Equal((int.MaxValue - value).ToString(CultureInfo.InvariantCulture), text.Text);
    }

    [Fact]
    public void A_fitted_size_and_a_copy_follow_a_number_set_after_a_string()
    {
        var text = Text();
        text.AutoSize = true;
        text.MaxFontSize = 200f;
        text.Text = "1";
        var single = text.ResolvedFontSize;

        text.SetNumber(123456789, CultureInfo.InvariantCulture);
        var copy = EngineObject.Instantiate(text.GameObject).GetComponent<UIText>()!;

        Assert.True(text.ResolvedFontSize < single, $"{text.ResolvedFontSize} after {single}");
        Assert.Equal("123456789", copy.Text);
        text.SetNumber(7, CultureInfo.InvariantCulture);
        // The copy holds its own characters, so a new number on the source leaves it alone.
        Assert.Equal("123456789", copy.Text);
        Assert.Equal(single, text.ResolvedFontSize);
    }

    [Fact]
    public void A_number_too_long_for_a_number_text_is_refused_and_leaves_the_text()
    {
        var text = Text();
        text.Text = "kept";

        Assert.Throws<ArgumentException>(() => text.SetNumber(1, CultureInfo.InvariantCulture, new string('x', 80)));
        // The refusal comes before anything is stored.
        Assert.Equal("kept", text.Text);
    }
}
