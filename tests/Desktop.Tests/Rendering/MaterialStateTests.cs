/*
 * Checks how MaterialState turns a Material into the values used for drawing: one colour, one
 * texture with its UV transform, and transparency. Each test sets properties on a material, calls
 * Refresh and reads the state. Refresh has to be called again after a change, as the state is read
 * only through it here.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Rendering;
using Color = Engine.Color;

namespace Desktop.Tests.Rendering;

public sealed class MaterialStateTests
{
    private static readonly Color s_red = new(1f, 0f, 0f);
    private static readonly Color s_green = new(0f, 1f, 0f);
    private static readonly Color s_blue = new(0f, 0f, 1f);

    /// <summary>
    /// Each row drops the property that won the row before, which proves the order Color,
    /// BaseColor, GroundColor; with none of them set the result is white.
    /// </summary>
    public static TheoryData<string[], Color> ColourCases => new()
    {
        { [ShaderProperties.Color, ShaderProperties.BaseColor, ShaderProperties.GroundColor], s_red },
        { [ShaderProperties.BaseColor, ShaderProperties.GroundColor], s_green },
        { [ShaderProperties.GroundColor], s_blue },
        { [], Color.White },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void The_main_colour_is_the_first_colour_property_the_material_has(string[] names, Color expected)
    {
        var material = new Material("Lit");
        foreach (var name in names)
        {
            // Each property gets its own colour, so the colour that comes out tells which property
            // was picked.
            var color = name == ShaderProperties.Color ? s_red : name == ShaderProperties.BaseColor ? s_green : s_blue;
            material.SetColor(name, color);
        }
        var state = new MaterialState();

        state.Refresh(material);

        Assert.Equal(expected.ToVector4(), state.Color);
    }

    /// <summary>
    /// Full bling moves the red channel the fraction Shine of its way to white: from 0.2 there is
    /// 0.8 left to go, giving 0.2 + 0.8 * Shine. Alpha stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(1f, 0.2f + 0.8f * MaterialState.Shine)]
    public void A_sign_draws_lighter_while_its_shine_is_on_and_keeps_its_alpha(float bling, float red)
    {
        var material = new Material("Lit");
        material.SetColor(ShaderProperties.Color, new Color(0.2f, 0.2f, 0.2f, 0.5f));
        material.SetFloat(ShaderProperties.Bling, bling);
        var state = new MaterialState();

        state.Refresh(material);

        Assert.Equal(red, state.Color.X, 5);
        Assert.Equal(0.5f, state.Color.W, 5);
    }

    [Fact]
    public void The_base_map_wins_over_other_textures_and_brings_its_offset_and_scale()
    {
        var material = new Material("Lit");
        var other = new Texture2D(2, 2);
        var baseMap = new Texture2D(4, 4);
        // The other texture is set first, so picking whichever came first would fail.
        material.SetTexture("_Mask", other);
        material.SetTexture(ShaderProperties.BaseMap, baseMap);
        material.SetTextureOffset(ShaderProperties.BaseMap, new Vector2(0.25f, 0.5f));
        material.SetTextureScale(ShaderProperties.BaseMap, new Vector2(2f, 3f));
        var state = new MaterialState();

        state.Refresh(material);

        Assert.Same(baseMap, state.Texture);
        // Scale sits in X and Y, offset in Z and W.
        Assert.Equal(new Vector4(2f, 3f, 0.25f, 0.5f), state.UvTransform);

        // Clearing the base map makes the next Refresh fall back to the remaining texture, and the
        // transform returns to scale 1 and offset 0 instead of keeping the base map's values.
        material.SetTexture(ShaderProperties.BaseMap, (ITextureSource?)null);
        state.Refresh(material);
        Assert.Same(other, state.Texture);
        Assert.Equal(new Vector4(1f, 1f, 0f, 0f), state.UvTransform);
    }

    [Fact]
    public void A_changed_material_is_read_again_and_an_unchanged_one_is_not()
    {
        var material = new Material("Lit") { Color = s_red };
        var state = new MaterialState();
        state.Refresh(material);
        var version = state.Version;

        // Nothing changed since the last Refresh, so an equal Version shows that the material was
        // not read again.
        state.Refresh(material);
        Assert.Equal(version, state.Version);

        material.Transparent = true;
        material.Color = s_green.WithAlpha(0.5f);
        state.Refresh(material);

        Assert.True(state.Transparent);
        Assert.Equal(s_green.WithAlpha(0.5f).ToVector4(), state.Color);
    }
}
