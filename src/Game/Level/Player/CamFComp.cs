using Engine;

/// <summary>Puts its object on its target's position after all per-frame work.</summary>
public class CamFComp : Behaviour
{
    public Transform? target;

    protected override void OnLateFrame()
    {
        if (target is not null)
            Transform.Position = target.Position;
    }
}
