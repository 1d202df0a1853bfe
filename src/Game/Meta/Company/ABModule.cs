using Engine;

/// <summary>
/// The main screen's A/B steering of the company entry. So far it carries only the company phase
/// marker, which the company manager hides once the company view has checked its phase.
/// </summary>
public class ABModule : Behaviour
{
    /// <summary>Designer-set: the marker telling that a company phase is waiting.</summary>
    public GameObject? indicator;
}
