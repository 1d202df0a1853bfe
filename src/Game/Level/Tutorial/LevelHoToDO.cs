using Engine;
using Engine.Physics;

/// <summary>A tutorial area: standing in it hides its hint (the first child) for good and the arrow's model while inside.</summary>
public class LevelHoToDO : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player"))
            return;
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).GameObject.SetActive(false);
        if (Arrow.instance.Alive())
            Arrow.instance.offModel = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player"))
            Tutorial.ExitArea();
    }
}
