/*
 * Checks how the game manager's tool states show and hide the tools and the stacks that belong to
 * them. `Open` adds a grass stack and an optional trash bag to the play scene, and the tests then
 * either wait for the level to pick a tool or call the `ChangeTo` methods directly. Changing tools
 * has to hide what the old state showed as well as show the new tool. Each test disposes the scene
 * it receives, through a second variable because a deconstructed tuple cannot be declared with
 * `using`.
 */
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class ToolStateTests
{
    /// <summary>The play scene with a grass stack and, unless left out, a trash bag, each showing what it carries as its first child.</summary>
    private static (PlayScene Scene, GameObject GrassStack, GameObject? Balloon) Open(bool trashBag = true)
    {
        var p = new PlayScene();
        p.Open();
        var grass = new GameObject("GrassStack").AddComponent<StackItemManager>();
        var shown = new GameObject("Stack");
        shown.Transform.SetParent(grass.Transform, false);
        // The player must hold the stack before the step below, and `Player.instance` exists only
        // once the scene is open.
        Player.instance!.stacks = grass;
        GameObject? balloon = null;
        if (trashBag)
        {
            var bag = new GameObject("TrashBag").AddComponent<TrushManager>();
            bag.balloon = new GameObject("Balloon").AddComponent<Balloon>();
            balloon = bag.balloon.GameObject;
        }
        // A single frame is short enough that the level has not yet taken a tool, so the first
        // test can still see a null `currentState`.
        p.Step();
        return (p, shown, balloon);
    }

    [Fact]
    public void EveryToolStartsHiddenUntilTheLevelTakesItsFirstTool()
    {
        var (p, stack, balloon) = Open();
        using var scene = p;
        var tools = p.Gm.otherObjects;

        Assert.Null(p.Gm.currentState);
        Assert.All(new[] { tools.grass, tools.water, tools.wind, tools.scrape, stack, balloon }, o => Assert.False(o!.ActiveSelf));

        p.Step(30);
        Assert.Same(p.Gm.grassState, p.Gm.currentState);
        Assert.True(tools.grass!.ActiveSelf);
        Assert.True(stack.ActiveSelf);
    }

    [Fact]
    public void ChangingFromTheSawToTheBlowerSwapsTheToolsAndTheirStacks()
    {
        var (p, stack, balloon) = Open();
        using var scene = p;
        var gm = p.Gm;
        var tools = gm.otherObjects;
        gm.ChangeToGrass();

        // Leaving grass hides the saw and its stack; entering wind shows the blower and the
        // balloon.
        gm.ChangeToWind();

        Assert.Same(gm.windState, gm.currentState);
        Assert.Equal(ToolType.Wind, gm.toolType);
        Assert.False(tools.grass!.ActiveSelf);
        Assert.False(stack.ActiveSelf);
        Assert.True(tools.wind!.ActiveSelf);
        Assert.True(balloon!.ActiveSelf);
    }

    [Fact]
    public void EnteringTheCurrentToolAgainLeavesItShown()
    {
        var (p, stack, _) = Open();
        using var scene = p;
        var gm = p.Gm;

        gm.ChangeToGrass();
        // The second call must not end with the tool's own exit, which would hide what was just
        // shown.
        gm.ChangeToGrass();

        Assert.Same(gm.grassState, gm.currentState);
        Assert.Equal(ToolType.Grass, gm.toolType);
        Assert.True(gm.otherObjects.grass!.ActiveSelf);
        Assert.True(stack.ActiveSelf);
    }

    [Fact]
    public void WithoutATrashBagTheBlowerComesAndGoes()
    {
        var (p, _, _) = Open(trashBag: false);
        using var scene = p;
        var gm = p.Gm;

        gm.ChangeToWind();
        // Runs the blower's exit after its enter with no balloon to show or hide; an exception in
        // either fails the test.
        gm.ChangeToScrape();

        Assert.False(gm.otherObjects.wind!.ActiveSelf);
        Assert.True(gm.otherObjects.scrape!.ActiveSelf);
        Assert.Equal(ToolType.Scrape, gm.toolType);
    }
}
