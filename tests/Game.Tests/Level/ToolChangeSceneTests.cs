/*
 * Drives the tool change bar from touch to visible model in the full play scene. The test saves
 * the level before opening the scene, waits out the overlay, taps once to start play, and then
 * taps the two change buttons in turn. After each change it compares the manager's `toolType` with
 * the tool models that are active.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

/// <summary>The real play scene on a level with two tools: the change bar switches them by touch.</summary>
public class ToolChangeSceneTests
{
    private const int GardenLevel = 6;
    /// <summary>
    /// Duration in seconds times 60 steps; the extra frame makes up for the fraction the cast
    /// drops.
    /// </summary>
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their average is the middle of the button, where
    /// a tap is sure to land on it.
    /// </summary>
    private static Vector2 CentreOf(GameObject go)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        go.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
    }

    [Fact]
    public void TheChangeButtonsOfATwoToolLevelSwitchTheToolAndItsModel()
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = GardenLevel;
        var gm = p.Open();
        p.Step(OverlayFrames + 30);
        var level = GameLevel.instance!;
        // Guards the premise: were the level to use other tools, the button checks below would
        // mean nothing.
        Assert.True(level.useGrass && level.useWater && !level.useWind && !level.useScrape);

        p.Host.Host.Tap(new Vector2(270f, 300f));
        Assert.Equal(GState.Playing, gm.gState);
        Assert.True(gm.uIItems.changeUI!.ActiveInHierarchy);
        Assert.True(gm.uIItems.grassChange!.ActiveInHierarchy);
        Assert.True(gm.uIItems.waterChange!.ActiveInHierarchy);
        Assert.False(gm.uIItems.windChange!.ActiveInHierarchy);
        // This level opens on the washer's tab.
        Assert.Equal(ToolType.Water, gm.toolType);
        Assert.True(gm.otherObjects.water!.ActiveSelf);

        p.Host.Host.Tap(CentreOf(gm.uIItems.grassChange));
        p.Step(2);
        Assert.Equal(ToolType.Grass, gm.toolType);
        Assert.True(gm.otherObjects.grass!.ActiveSelf);
        Assert.False(gm.otherObjects.water.ActiveSelf);

        p.Host.Host.Tap(CentreOf(gm.uIItems.waterChange));
        p.Step(2);
        Assert.Equal(ToolType.Water, gm.toolType);
        Assert.True(gm.otherObjects.water.ActiveSelf);
        Assert.Equal(GState.Playing, gm.gState);
    }
}
