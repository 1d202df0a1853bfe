using Engine;

/// <summary>
/// One route of the map: its targets in driving order (the last is the next level's spot, which has a
/// route of its own), and where the map character stands on it. The route starts at this object.
/// </summary>
public class MoveFoward : Behaviour
{
    public List<Transform> targets = [];
    /// <summary>The object's first child: where the character (or the next level's marker) stands.</summary>
    public Transform? chara;
    public EventList onStart = new();

    protected override void OnCreate() => chara = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
}
