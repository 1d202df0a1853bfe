/*
 * Tweens the door's local rotation between zero and targetOpen degrees about Y. Stay calls repeat
 * while the player is inside, so isOpen lets only the first start a swing.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Tweening;

/// <summary>Swings its door open while the player stands in the trigger and shut when the player leaves.</summary>
public class DoorOpener : Behaviour
{
    private const float SwingSeconds = 0.3f;

    public Transform? door;
    public float targetOpen = 90f;
    public bool isOpen;

    protected override void OnTriggerStay(Collider other)
    {
        if (isOpen || !other.CompareTag("Player"))
            return;
        Door.TweenLocalRotate(new Vector3(0f, targetOpen, 0f), SwingSeconds);
        // Set as the swing starts, not when it ends, so leaving within the 0.3 seconds already
        // starts the closing swing.
        isOpen = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isOpen || !other.CompareTag("Player"))
            return;
        Door.TweenLocalRotate(Vector3.Zero, SwingSeconds);
        isOpen = false;
    }

    private Transform Door => door ?? throw new InvalidOperationException($"{Name}: {nameof(door)} is not set.");
}
