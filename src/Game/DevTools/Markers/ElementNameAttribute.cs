/// <summary>An inspector marker: how the elements of a list are titled. No run-time effect.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ElementNameAttribute(string elementName, bool withIndex, bool useAsPrefix, bool startAtOne) : Attribute
{
    public string m_ElementName { get; } = elementName;

    public bool m_WithIndex { get; } = withIndex;

    public bool m_UseAsPrefix { get; } = useAsPrefix;

    public bool m_StartAtOne { get; } = startAtOne;
}
