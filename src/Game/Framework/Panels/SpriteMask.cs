using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Draws the image on its object everywhere except inside the stencil mask above it: the cover
/// around a sprite-shaped opening. One inverted copy of the material serves every draw.
/// </summary>
public class SpriteMask : Behaviour
{
    public const string StencilComp = ShaderProperties.StencilComp;
    /// <summary>The not-equal stencil comparison.</summary>
    public const int NotEqual = 6;
    public const string UIShader = "UI/Default";

    private Material? _inverted;

    public UIImage? Image => GetComponent<UIImage>();

    /// <summary>The material the image is drawn with.</summary>
    public Material GetMaterialForRendering()
    {
        if (_inverted is null)
        {
            _inverted = new Material(UIShader) { Name = UIShader + " (Inverted)" };
            _inverted.SetInt(StencilComp, NotEqual);
        }
        return _inverted;
    }

    protected override void OnDestroy()
    {
        if (_inverted is not null)
            Destroy(_inverted);
    }
}
