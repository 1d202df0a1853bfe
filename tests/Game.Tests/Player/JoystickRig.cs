using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;

namespace Game.Tests.PlayerInput;

/// <summary>The built character on a bare floor and its joystick on a canvas, without a level around them.</summary>
internal sealed class JoystickRig
{
    public static readonly Vector2 Centre = new(270f, 480f);

    private JoystickRig(Player player, InputConroller input, CharacterRig character, OtherObjects tools)
    {
        Player = player;
        Input = input;
        Character = character;
        Tools = tools;
    }

    public Player Player { get; }

    public InputConroller Input { get; }

    public CharacterRig Character { get; }

    public OtherObjects Tools { get; }

    public float Reach => Input.maxDistance;

    /// <summary>Builds the rig in the running scene and steps one frame so every component has started.</summary>
    public static JoystickRig Create(TestHost host)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var canvas = UICanvas.Create();
        var tools = new OtherObjects();
        var player = PlayerBuilder.BuildCharacter(tools, new Vector3(0f, CharacterBuilder.RootHeight, 0f), out var character);
        var input = JoystickBuilder.Build(canvas.Transform);
        player.tab = new GameObject("MoveHint").AddComponent<TabManager>();
        input.upgradeTab = new GameObject("UpgradePanel").AddComponent<TabManager>();
        host.Step();
        return new JoystickRig(player, input, character, tools);
    }
}
