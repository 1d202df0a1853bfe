using Engine;

/// <summary>
/// A trash piece lying in the level: it lies at a random turn, registers with the trash bag, and with
/// <see cref="randomChild"/> shows one of its looks at random. The vacuum swallows it by deactivating it.
/// </summary>
public class Trush : Item
{
    /// <summary>Designer-set: show a random look among the children (never the last one) instead of the first.</summary>
    public bool randomChild;

    protected override void OnStart()
    {
        base.OnStart();
        Transform.Rotation = Euler.ToQuaternion(0f, Rng.Range(0f, 360f), 0f);
        if (TrushManager.instance.Alive())
            TrushManager.instance.Add(this);
        if (!randomChild || Transform.ChildCount < 2)
            return;
        Transform.GetChild(0).GameObject.SetActive(false);
        Transform.GetChild(Rng.Range(0, Transform.ChildCount - 1)).GameObject.SetActive(true);
    }
}
