namespace Engine.Tests.UI;

/// <summary>Counts calls of <see cref="Hit"/>, to see which copy a listener is bound to.</summary>
internal sealed class ClickCounter : Behaviour
{
    public int Count { get; private set; }

    public void Hit() => Count++;
}
