using Engine;

/// <summary>The blower, with the trash bag's balloon on the player's back.</summary>
public class WindState : ToolState
{
    [NonSerialized] private readonly Action _switchCar;

    public WindState() => _switchCar = () => SwitchCar(ToolType.Wind);

    public override void OnEnter() => ARide(_switchCar);

    public override void ARide(Action? act)
    {
        Tools?.wind?.SetActive(true);
        SetTool(ToolType.Wind);
        act?.Invoke();
        SetBalloon(true);
    }

    public override void OnExit()
    {
        Tools?.wind?.SetActive(false);
        SetBalloon(false);
    }

    // A level without a trash bag has no balloon to show or hide.
    private static void SetBalloon(bool shown)
    {
        var bag = TrushManager.instance;
        if (bag.Alive() && bag.balloon.Alive())
            bag.balloon.GameObject.SetActive(shown);
    }
}
