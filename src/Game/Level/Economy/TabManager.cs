using Engine;

/// <summary>A panel that slides up from below the screen: shown by <see cref="Call"/>, hidden by <see cref="Off"/>. Filled in with the upgrade pad.</summary>
public class TabManager : Behaviour
{
    public void Call()
    {
    }

    public void Off()
    {
    }
}
