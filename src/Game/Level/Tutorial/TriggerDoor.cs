using Engine;
using Engine.Physics;

/// <summary>A one-shot trigger: the player walking through it starts the current reveal step.</summary>
public class TriggerDoor : Behaviour
{
    private const float RevealDelay = 0.2f;

    public bool triggered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggered || !other.CompareTag("Player"))
            return;
        triggered = true;
        this.Wait(RevealDelay, static () =>
        {
            if (TutorMaker.Instance.Alive())
                TutorMaker.Instance.Reveal();
            InputRelease.InputReset();
        });
    }
}
