using System.Text;
using Engine;
using Engine.Input;
using Engine.Sdk;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// Hands the window's input to the engine each frame, before the frame runs: keys, typed characters,
/// the wheel and the mouse as the single touch. While a simulated ad is on screen the pointer and the
/// wheel belong to the ad (its close button), not to the game. F6 switches rewarded-video
/// availability of the simulated SDK and says so in a toast.
/// </summary>
public sealed class InputBridge
{
    public const KeyboardKey RewardedToggleKey = KeyboardKey.F6;
    public const string RewardedOnText = "Rewarded videos: on";
    public const string RewardedOffText = "Rewarded videos: off";

    private readonly MouseToTouch _mouse = new();

    public void Feed(EngineHost host)
    {
        var input = host.GetModule<InputState>();
        var overlay = host.GetModule<OverlayState>();
        var sdk = host.Publisher as SimulatedPublisherSdk;
        FeedKeys(input);
        FeedTypedText(input);
        if (sdk is not null && Raylib.IsKeyPressed(RewardedToggleKey))
        {
            sdk.RewardedAvailabilityEnabled = !sdk.RewardedAvailabilityEnabled;
            overlay.ShowToast(sdk.RewardedAvailabilityEnabled ? RewardedOnText : RewardedOffText);
        }

        var position = Raylib.GetMousePosition();
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var ad = sdk?.CurrentAd;
        if (ad is { } playing)
        {
            var layout = new AdOverlayLayout(host.Screen.Width, host.Screen.Height);
            if (overlay.TrackCloseButton(layout.IsOnCloseButton(position), down, playing.CanClose))
                sdk!.CloseCurrentAd();
        }
        else
        {
            overlay.ResetCloseButton(down);
            var wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0f)
                input.InjectWheel(wheel);
        }
        _mouse.Feed(input, position, down, blocked: ad is not null);
    }

    private static void FeedKeys(InputState input)
    {
        foreach (var (window, engine) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(window))
                input.InjectKey(engine, true);
            else if (Raylib.IsKeyReleased(window))
                input.InjectKey(engine, false);
        }
    }

    private static void FeedTypedText(InputState input)
    {
        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
                continue;
            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++)
                input.InjectText(utf16[i]);
        }
    }
}
