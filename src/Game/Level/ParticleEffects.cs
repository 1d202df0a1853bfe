using Engine;

/// <summary>
/// The level holder's particle calls. The engine has no particle systems yet, so the effects are held
/// as plain behaviours and these calls do nothing; they become the particle system's own calls with it.
/// </summary>
public static class ParticleEffects
{
    public static void Play(Behaviour? system)
    {
    }

    public static void SetColorOverLifetime(Behaviour? system, bool enabled)
    {
    }
}
