namespace Engine.UI;

/// <summary>This object stopped being the selected object (a press elsewhere, or a call).</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
