using Engine;

/// <summary>Shows its targets, in order, <see cref="duration"/> seconds after it is called.</summary>
public class EnSDA : Behaviour
{
    public float duration;
    public GameObject[] target = [];

    public void Call() => this.Wait(duration, ShowTargets);

    private void ShowTargets()
    {
        foreach (var go in target)
            go.SetActive(true);
    }
}
