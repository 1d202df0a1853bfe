using Engine;

/// <summary>The saw, with the grass stack on the player's back.</summary>
public class GrassState : ToolState
{
    /// <summary>The visible grass stack: the first child of the player's grass stack object.</summary>
    public GameObject? stacks;

    [NonSerialized] private readonly Action _switchCar;

    public GrassState()
    {
        var stack = Player.instance.Alive() ? Player.instance.stacks : null;
        stacks = stack.Alive() && stack.Transform.ChildCount > 0 ? stack.Transform.GetChild(0).GameObject : null;
        _switchCar = () => SwitchCar(ToolType.Grass);
    }

    public override void OnEnter() => ARide(_switchCar);

    public override void ARide(Action? act)
    {
        Tools?.grass?.SetActive(true);
        SetTool(ToolType.Grass);
        levelData?.ResetCutter();
        act?.Invoke();
        stacks?.SetActive(true);
    }

    public override void OnExit()
    {
        Tools?.grass?.SetActive(false);
        stacks?.SetActive(false);
    }
}
