/// <summary>An inspector marker: the ease is drawn as a curve picker. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TweenEaseAttribute : Attribute
{
}
