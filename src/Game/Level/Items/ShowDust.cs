using Engine;
using Engine.Particles;
using Engine.Physics;

/// <summary>The washer's trigger: a dirt piece that enters it is washed away, once.</summary>
public class ShowDust : Behaviour
{
    public GManager? gManager;

    protected override void OnStart() => gManager = GManager.instance;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(DirtObject.DirtTag))
            return;
        // Off first: the piece leaves the trigger for good and flies only once.
        other.Enabled = false;
        if (other.GetComponent<ParticleSystem>() is { } particles)
            particles.Stop();
        else if (other.GetComponent<DirtObject>() is { } dirt)
            dirt.Fly();
    }
}
