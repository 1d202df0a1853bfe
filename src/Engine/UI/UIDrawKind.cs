namespace Engine.UI;

public enum UIDrawKind
{
    /// <summary>A <see cref="UIImage"/>: a (rounded, filled, sprite) rectangle.</summary>
    Image,

    /// <summary>A <see cref="UIText"/>.</summary>
    Text,
}
