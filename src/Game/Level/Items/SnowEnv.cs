using Engine;

/// <summary>A snow decoration that shows one of its looks, chosen at random, turned at random.</summary>
public class SnowEnv : Item
{
    protected override void OnStart()
    {
        var count = Transform.ChildCount;
        if (count > 1)
            Transform.GetChild(1).GameObject.SetActive(false);
        if (count == 0)
            return;
        var look = Transform.GetChild(Rng.Range(0, count));
        look.GameObject.SetActive(true);
        look.LocalRotation = Euler.ToQuaternion(0f, Rng.Range(0f, 360f), 0f);
    }
}
