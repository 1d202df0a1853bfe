using Engine;

/// <summary>The guidance arrow. Filled in with the guidance arrow.</summary>
public class Arrow : Behaviour
{
    public static Arrow? instance;

    /// <summary>Keep the arrow's model hidden even while it points.</summary>
    public bool offModel;

    protected override void OnCreate() => instance = this;
}
