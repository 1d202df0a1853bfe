namespace Engine.UI;

/// <summary>This object became the event system's selected object (a press on it, or a call).</summary>
public interface ISelectHandler
{
    void OnSelect();
}
