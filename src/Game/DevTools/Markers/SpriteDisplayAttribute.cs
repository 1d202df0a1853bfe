/// <summary>An inspector marker: the sprite is previewed. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpriteDisplayAttribute : Attribute
{
}
