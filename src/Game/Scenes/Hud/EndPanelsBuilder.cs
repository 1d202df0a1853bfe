using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.UI;

/// <summary>
/// Gives the win and fail panels their entrance: the win panel dims in, throws confetti over the
/// player and springs its title in before its continue button may be pressed; the fail panel drops
/// its title in and fades its retry button in.
/// </summary>
public static class EndPanelsBuilder
{
    public const string TitlePath = "Card/Title";
    public const string ContinuePath = "Card/NextButton";
    public const string RetryPath = "Card/RestartButton";

    public const float TitleSeconds = 0.8f;
    public const int ConfettiCount = 80;

    /// <summary>Dresses the panels the holder shows at the end of a level.</summary>
    public static void Build(GManager manager)
    {
        if (manager.uIItems.winUI is { } win)
            DressWin(win, manager);
        if (manager.uIItems.failUI is { } fail)
            DressFail(fail);
    }

    private static void DressWin(GameObject panel, GManager manager)
    {
        var win = panel.AddComponent<WinPanel>();
        win.text = panel.Transform.Find(TitlePath);
        win.duration = TitleSeconds;
        win.conteffi = Confetti(manager);
        if (panel.Transform.Find(ContinuePath) is not { } button)
            return;
        // The panel decides when the button may be pressed, so the click goes through it alone.
        button.GameObject.GetComponent<UIButton>()?.OnClick.RemoveAllListeners();
        win.button = button.GameObject.AddComponent<CustomButton>();
        win.button.onClick.AddListener(manager.Next);
    }

    private static void DressFail(GameObject panel)
    {
        var fail = panel.AddComponent<FailedPanel>();
        fail.text = panel.Transform.Find(TitlePath);
        fail.duration = TitleSeconds;
        if (panel.Transform.Find(RetryPath) is not { } retry)
            return;
        fail.button = retry.GameObject.GetComponent<UIImage>();
        // The button fades in white, so its caption takes the retry colour.
        if (retry.Find("Caption")?.GameObject.GetComponent<UIText>() is { } caption)
            caption.Color = Palette.Retry;
    }

    /// <summary>A burst of coloured paper over the player; the tool roots ride on the player, so its root is theirs.</summary>
    private static ParticleSystem? Confetti(GManager manager)
    {
        if (manager.otherObjects.grass?.Transform.Root is not { } player)
            return null;
        var system = new GameObject("Confetti").AddComponent<ParticleSystem>();
        system.Transform.SetParent(player, false);
        system.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        system.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        system.Shape.Angle = 35f;
        var main = system.Main;
        main.PlayOnAwake = false;
        main.Looping = false;
        main.Duration = 1.5f;
        main.StartLifetime = new MinMax(1.5f, 2.5f);
        main.StartSpeed = new MinMax(5f, 9f);
        main.StartSize = new MinMax(0.12f, 0.22f);
        main.StartColor = new MinMaxColor(Palette.Coin, Palette.Gem);
        main.GravityModifier = 0.6f;
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts = [new ParticleBurst(0f, ConfettiCount)];
        return system;
    }
}
