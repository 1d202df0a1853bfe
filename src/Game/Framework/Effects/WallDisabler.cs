using Engine;
using Engine.Physics;

/// <summary>Hides a wall while the player is in its trigger and shows it when the player leaves.</summary>
public class WallDisabler : Behaviour
{
    public GameObject? go;
    public bool isOpen;

    protected override void OnTriggerEnter(Collider other) => Open(other);

    protected override void OnTriggerStay(Collider other) => Open(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (!isOpen || !other.CompareTag("Player"))
            return;
        Wall.SetActive(true);
        isOpen = false;
    }

    private void Open(Collider other)
    {
        if (isOpen || !other.CompareTag("Player"))
            return;
        Wall.SetActive(false);
        isOpen = true;
    }

    private GameObject Wall => go ?? throw new InvalidOperationException($"{Name}: {nameof(go)} is not set.");
}
