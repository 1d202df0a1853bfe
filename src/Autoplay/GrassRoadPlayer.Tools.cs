using System.Numerics;
using Engine;

namespace Autoplay;

/// <summary>
/// The tool-change part of the scripted player: on a level of two tools, once the tool in hand has
/// nothing left to clean, it lets go of the joystick and taps the other tool on the tool-change bar.
/// </summary>
public sealed partial class GrassRoadPlayer
{
    private static readonly ToolType[] Tools = [ToolType.Grass, ToolType.Water, ToolType.Wind, ToolType.Scrape];

    /// <summary>Times the player changed tools on the bar.</summary>
    public int ToolChanges { get; private set; }

    /// <summary>What the player is about, for a failure message.</summary>
    public string State
        => !GManager.instance.Alive() || !Player.instance.Alive()
            ? $"{Frames} frames, scene {SceneLoader.ActiveSceneName}"
            : $"{Frames} frames, {Trips} trips, {ToolChanges} tool changes, phase {_phase}, tool {Gm.toolType}, full {Gm.isFull}, "
                + $"carrying {Stack.stacks.Count} (load {Load()}, aside {_aside}), at {Ground(Player.instance!.Transform.Position)}, state {Gm.gState}, work left {WorkLeft(Gm.toolType)}, "
                + $"bars {Bar(ToolType.Grass)?.Get():P0} {Bar(ToolType.Water)?.Get():P0} {Bar(ToolType.Wind)?.Get():P0} {Bar(ToolType.Scrape)?.Get():P0}, "
                + $"trash {(NearestTrash(MouthAt(), out var trash) ? trash : null)} from {MouthAt()}, riding {WorkCarManager.instance?.isUse}, next {Gm.nextBtnActive}, "
                + $"win panel {Gm.uIItems.winUI?.ActiveInHierarchy}, own next {Gm.NextButton?.ActiveInHierarchy}, switching {SceneSwtich.instance?.GameObject.ActiveSelf}";

    /// <summary>
    /// Taps the tool that still has work when the one in hand has none, or when the one in hand is far
    /// enough for the next button and the other is not; false when there is nothing to change to.
    /// </summary>
    private bool ChangeTool()
    {
        if (_phase != Phase.Cut || Gm.isFull || GameLevel.instance is not { } level)
            return false;
        // Far enough with this tool for the next button: the other tool's bar is what holds the level up.
        var farEnough = !WorkLeft(Gm.toolType) || Bar(Gm.toolType)?.Get() >= Gm.completeNextButton;
        if (!farEnough)
            return false;
        var panel = ToolChangePanel.Of(Gm.uIItems);
        foreach (var tool in Tools)
        {
            if (tool == Gm.toolType || !Uses(level, tool) || !WorkLeft(tool)
                || (WorkLeft(Gm.toolType) && Bar(tool)?.Get() >= Gm.completeNextButton)
                || panel.Button(tool) is not { GameObject.ActiveInHierarchy: true } button)
                continue;
            Let(go: false);
            Tap(button.GameObject.GetComponent<Engine.UI.RectTransform>()!);
            ToolChanges++;
            return true;
        }
        return false;
    }

    private static bool Uses(GameLevel level, ToolType tool) => tool switch
    {
        ToolType.Grass => level.useGrass,
        ToolType.Water => level.useWater,
        ToolType.Wind => level.useWind,
        _ => level.useScrape,
    };

    /// <summary>The tool's bar is not full yet and there is something to clean for it (a bar can fill before the last speck goes).</summary>
    private static bool WorkLeft(ToolType tool) => Bar(tool) is not { } bar || !bar.IsComplete() ? TargetLeft(tool) : false;

    private static ProgressBae? Bar(ToolType tool) => tool switch
    {
        ToolType.Grass => Gm.otherObjects.grassProgress,
        ToolType.Water => Gm.otherObjects.waterProgress,
        ToolType.Wind => Gm.otherObjects.windProgress,
        _ => Gm.otherObjects.scrapeProgress,
    };

    private static bool TargetLeft(ToolType tool) => tool switch
    {
        ToolType.Grass => NearestBlade(Vector2.Zero, out _),
        ToolType.Water => NearestDirt(new Vector2(1e4f), out _),
        ToolType.Wind => NearestTrash(Vector2.Zero, out _),
        _ => NearestIce(Vector2.Zero, out _),
    };
}
