using Engine;

/// <summary>One work truck: the saws the mower truck cuts with. Filled in with the work trucks.</summary>
public class WorkCar : Behaviour
{
    public Cutter[] cutter = [];
}
