using Engine;
using Engine.Animation;

namespace Game.Tests.Fixtures;

/// <summary>What the scene builders give every player, for the small scenes that make their own: its animator and the panel it hides while walking.</summary>
internal static class PlayerParts
{
    public static Player Dress(Player player)
    {
        player.animator = player.GameObject.AddComponent<Animator>();
        player.tab = new GameObject("MoveHint").AddComponent<TabManager>();
        return player;
    }
}
