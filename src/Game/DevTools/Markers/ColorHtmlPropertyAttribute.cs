/// <summary>An inspector marker: the colours are drawn as colour codes. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColorHtmlPropertyAttribute : Attribute
{
}
