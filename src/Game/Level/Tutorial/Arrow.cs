using Engine;

/// <summary>The guidance arrow. Filled in with the guidance arrow.</summary>
public class Arrow : Behaviour
{
    public static Arrow? instance;

    /// <summary>Keep the arrow's model hidden even while it points.</summary>
    public bool offModel;

    /// <summary>Points at <paramref name="tr"/>; with <paramref name="offWhenHide"/> it stops once there and runs <paramref name="action"/>.</summary>
    public void ShowStart(Transform tr, bool offWhenHide, Action? action, float hideDis = 0f)
    {
    }

    protected override void OnCreate() => instance = this;

    public void ShowStop()
    {
    }

    /// <summary>Whether the arrow points at <paramref name="t"/>.</summary>
    public bool IsThis(Transform t) => false;
}
