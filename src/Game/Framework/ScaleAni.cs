using Engine;

/// <summary>Pops an object in and shrinks it away. Filled in with the pop-up effects; until then it leaves the object as it is.</summary>
public class ScaleAni : Behaviour
{
    public void On()
    {
    }

    public void Off()
    {
    }
}
