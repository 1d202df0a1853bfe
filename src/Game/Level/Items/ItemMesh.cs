using Engine;

/// <summary>The highlight of a tool's item sign. Filled in with the carried stacks.</summary>
public class ItemMesh : Behaviour
{
    public void On()
    {
    }

    public void Off()
    {
    }
}
