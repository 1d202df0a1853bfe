namespace Engine.UI;

/// <summary>Lays its children out left to right; see <see cref="UILayoutGroup"/>.</summary>
public sealed class HorizontalLayout : UILayoutGroup
{
    private protected override int Axis => 0;
}
