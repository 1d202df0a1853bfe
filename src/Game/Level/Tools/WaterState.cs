/// <summary>The washer; it carries nothing.</summary>
public class WaterState : ToolState
{
    public override void OnEnter() => ARide(null);

    // The truck switch comes after the action: a mounted water truck is then already the current one.
    public override void ARide(Action? act)
    {
        Tools?.water?.SetActive(true);
        SetTool(ToolType.Water);
        act?.Invoke();
        SwitchCar(ToolType.Water);
    }

    public override void OnExit() => Tools?.water?.SetActive(false);
}
