using Engine;

/// <summary>A tabbed panel that slides in (<see cref="Call"/>) and out (<see cref="Off"/>). Filled in with the upgrade pad and tabs.</summary>
public class TabManager : Behaviour
{
    public void Call()
    {
    }

    public void Off()
    {
    }
}
