namespace Engine.UI;

/// <summary>Lays its children out top to bottom; see <see cref="UILayoutGroup"/>.</summary>
public sealed class VerticalLayout : UILayoutGroup
{
    private protected override int Axis => 1;
}
