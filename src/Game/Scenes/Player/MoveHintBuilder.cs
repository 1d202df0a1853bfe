using System.Numerics;
using Engine.Tweening;

/// <summary>
/// The player's panel: a "Drag to move" note in the game HUD that pops in whenever the player stands
/// still and pops out as soon as the player walks. It takes no touches, so the joystick works through it.
/// </summary>
public static class MoveHintBuilder
{
    public const string Text = "Drag to move";
    public static readonly Vector2 Size = new(560f, 120f);

    /// <summary>Above the stack-full marker and the next button, below the upgrade and owner panels, which draw over it.</summary>
    public static readonly Vector2 Position = new(0f, 420f);

    public static TabManager Build(Player player, GManager gm)
    {
        var hud = gm.uIItems.gameUI?.Transform ?? throw new InvalidOperationException("The move hint goes into the game HUD: build the HUD first.");
        var face = UIParts.Panel("MoveHint", hud, Palette.PanelDark, UIParts.Bottom, Position, Size);
        face.RaycastTarget = false;
        var hand = UIParts.Icon("Hand", face.Transform, Palette.TextLight, new Vector2(0f, 0.5f), new Vector2(24f, 0f), 84f);
        hand.SpriteName = "hand";
        hand.CornerRadius = 0f;
        UIParts.Label("Text", face.Transform, Text, 56f, Palette.TextLight, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(Size.X - 140f, Size.Y));

        var panel = face.GameObject.AddComponent<TabManager>();
        panel.offContent = true;
        panel.isScale = true;
        panel.duration = 0.25f;
        panel.ease = Ease.OutBack;
        player.tab = panel;
        return panel;
    }
}
