using Engine;

/// <summary>Cuts characters from the front and the back of the names of an object and everything below it.</summary>
public class NameEdit : Behaviour
{
    public int start;
    public int end;

    public void Set() => ChangeName(GameObject);

    /// <summary>Renames <paramref name="obj"/>, then its children depth first; a name too short to cut becomes empty.</summary>
    public void ChangeName(GameObject obj)
    {
        var name = obj.Name;
        obj.Name = name.Length > start + end ? name[start..^end] : "";
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            ChangeName(t.GetChild(i).GameObject);
    }
}
