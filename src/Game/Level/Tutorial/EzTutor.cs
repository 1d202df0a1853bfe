using Engine;
using Engine.Cameras;

/// <summary>One reveal step: the camera that takes over the view, what it hides at start and what it reveals.</summary>
[Serializable]
public class EzTutor
{
    public VirtualCamera? cam;
    public List<GameObject> objectsToHide = [];
    public List<GameObject> objectsToReveal = [];
    public EventList onReveal = new();
}
