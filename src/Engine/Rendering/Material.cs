/*
 * Holds a shader name, a draw queue and a flat list of named values and textures. The typed
 * setters build a whole MaterialProperty and pass it to Update, which replaces the entry of that
 * name or appends one, so names in the list stay unique. Getters go through ValueOf or Find, which
 * supply defaults in place of a missing entry. Version only counts up, letting a reader compare it
 * with the number it last saw.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A shader name plus named properties. Materials are shared between renderers unless a renderer
/// makes its own copy (<see cref="Renderer.Material"/>). Every change bumps <see cref="Version"/>.
/// Reading a property that was never set gives zero (scale: one, texture: none).
/// </summary>
public sealed class Material : EngineObject
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    /// <summary>
    /// Searched linearly by IndexOf. Entries are value types, so changing one means writing a
    /// modified copy back to its slot.
    /// </summary>
    private readonly List<MaterialProperty> _properties = [];
    private string _shaderName;
    private int _renderQueue = OpaqueQueue;

    public Material(string shaderName)
    {
        _shaderName = shaderName;
        Name = shaderName;
    }

    /// <summary>A copy with the same shader, properties and queue.</summary>
    public Material(Material source)
    {
        _shaderName = source._shaderName;
        _renderQueue = source._renderQueue;
        _properties.AddRange(source._properties);
        Name = source.Name;
    }

    public int Version { get; private set; }

    public string ShaderName
    {
        get => _shaderName;
        set
        {
            _shaderName = value;
            Version++;
        }
    }

    /// <summary>Draw order: lower queues first; queues from <see cref="TransparentQueue"/> up are blended, back to front.</summary>
    public int RenderQueue
    {
        get => _renderQueue;
        set
        {
            _renderQueue = value;
            Version++;
        }
    }

    /// <summary>
    /// Setting this overwrites a custom queue: a material at 3100 set to true drops to 3000, and
    /// false gives 2000.
    /// </summary>
    public bool Transparent
    {
        get => _renderQueue >= TransparentQueue;
        set => RenderQueue = value ? TransparentQueue : OpaqueQueue;
    }

    /// <summary>The main colour, "_Color".</summary>
    public Color Color
    {
        get => GetColor(ShaderProperties.Color);
        set => SetColor(ShaderProperties.Color, value);
    }

    public int PropertyCount => _properties.Count;

    public MaterialProperty GetProperty(int index) => _properties[index];

    public bool HasProperty(string name) => IndexOf(name) >= 0;

    public void SetColor(string name, Color value) => SetValue(name, MaterialPropertyKind.Color, value.ToVector4());

    public Color GetColor(string name) => Color.FromVector4(ValueOf(name));

    public void SetFloat(string name, float value) => SetValue(name, MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));

    public float GetFloat(string name) => ValueOf(name).X;

    /// <summary>
    /// Stored as a float, so whole numbers are exact only up to 16,777,216 in magnitude.
    /// </summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetVector(string name, Vector4 value) => SetValue(name, MaterialPropertyKind.Vector, value);

    public Vector4 GetVector(string name) => ValueOf(name);

    /// <summary>
    /// Keeps the offset and scale already set, and clears the texture name, so an entry carries a
    /// texture object or a name but not both.
    /// </summary>
    public void SetTexture(string name, ITextureSource? texture)
        => Update(name, TextureOf(name) with { Texture = texture, TextureName = null });

    /// <summary>Names a texture the host loads itself (an image file of the game's content).</summary>
    public void SetTexture(string name, string? textureName)
        => Update(name, TextureOf(name) with { Texture = null, TextureName = textureName });

    public ITextureSource? GetTexture(string name) => Find(name)?.Texture;

    public string? GetTextureName(string name) => Find(name)?.TextureName;

    public void SetTextureOffset(string name, Vector2 offset) => Update(name, TextureOf(name) with { TextureOffset = offset });

    public Vector2 GetTextureOffset(string name) => Find(name)?.TextureOffset ?? Vector2.Zero;

    public void SetTextureScale(string name, Vector2 scale) => Update(name, TextureOf(name) with { TextureScale = scale });

    /// <summary>
    /// Falls back to one, not zero, because a zero scale would collapse the texture to a single
    /// point.
    /// </summary>
    public Vector2 GetTextureScale(string name) => Find(name)?.TextureScale ?? Vector2.One;

    /// <summary>Takes every property of <paramref name="other"/>, keeping this material's shader and queue.</summary>
    public void CopyPropertiesFrom(Material other)
    {
        _properties.Clear();
        _properties.AddRange(other._properties);
        Version++;
    }

    /// <summary>
    /// Setting an equal value of the same kind returns early and leaves Version alone, so repeating
    /// a set each frame costs no refresh. A NaN component never compares equal, so it counts as a
    /// change each time. Storing a number under a texture's name replaces the whole entry, dropping
    /// its texture, offset and scale.
    /// </summary>
    private void SetValue(string name, MaterialPropertyKind kind, Vector4 value)
    {
        var i = IndexOf(name);
        if (i >= 0 && _properties[i].Kind == kind && _properties[i].Value == value)
            return;
        Update(name, MaterialProperty.Numeric(name, kind, value));
    }

    /// <summary>
    /// Gives the texture setters a base to modify. A numeric entry of the same name is not reused:
    /// the result is a blank texture with offset zero and scale one.
    /// </summary>
    private MaterialProperty TextureOf(string name)
        => Find(name) is { Kind: MaterialPropertyKind.Texture } existing ? existing : MaterialProperty.EmptyTexture(name);

    private void Update(string name, MaterialProperty property)
    {
        var i = IndexOf(name);
        if (i >= 0)
            _properties[i] = property;
        else
            _properties.Add(property);
        Version++;
    }

    /// <summary>
    /// A texture entry also reads as zero here, since its Value is never filled.
    /// </summary>
    private Vector4 ValueOf(string name)
    {
        var i = IndexOf(name);
        return i >= 0 ? _properties[i].Value : Vector4.Zero;
    }

    private MaterialProperty? Find(string name)
    {
        var i = IndexOf(name);
        return i >= 0 ? _properties[i] : null;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _properties.Count; i++)
        {
            if (string.Equals(_properties[i].Name, name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
