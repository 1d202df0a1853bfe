/*
 * Checks the company tutorial, first on a small hand-built caller and then inside the real play
 * scene. The caller shows one child per step, takes its position from the saved step, and moves on
 * through the static hook that other company code calls. A saved step of -1 marks the tutorial as
 * finished. The scene cases also cover the starting sum, which must not be given again when the
 * player leaves and returns.
 */
using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Storage;
using Game.Tests.Fixtures;

namespace Game.Tests.Company;

public class CompanyTutorialTests
{
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 2;

    /// <summary>A tutorial of <paramref name="steps"/> step objects, made once its fields are set.</summary>
    private static TutorialCaller Tutorial(int steps, int saved, Action<TutorialCaller>? setUp = null)
    {
        Preferences.SetInt(MetaTutorialHook.StepKey, saved);
        var go = new GameObject("Tutorial");
        go.SetActive(false);
        for (var i = 0; i < steps; i++)
            new GameObject("Step" + i).Transform.SetParent(go.Transform, false);
        var caller = go.AddComponent<TutorialCaller>();
        caller.backCity = new GameObject("BackCity");
        var arrow = new GameObject("Arrow").AddComponent<MetaArrow>();
        arrow.model = new GameObject("ArrowModel");
        arrow.target = new GameObject("Target").Transform;
        caller.arrow = arrow;
        setUp?.Invoke(caller);
        go.SetActive(true);
        return caller;
    }

    /// <summary>Opens the play scene and enters the company view as its button would.</summary>
    private static SkinSceneLoader EnterCompany(PlayScene scene)
    {
        PlayScene.AddLevel();
        scene.Open();
        scene.Step(OverlayFrames);
        var loader = SkinSceneLoader.instance!;
        loader.LoadCompany(false);
        scene.Step(2 * OverlayFrames);
        return loader;
    }

    private static bool[] Shown(TutorialCaller caller)
        => [.. Enumerable.Range(0, caller.Transform.ChildCount).Select(i => caller.Transform.GetChild(i).GameObject.ActiveSelf)];

    [Fact]
    public void TheLastStepsNextEndsTheTutorialOnceAndAFinishedTutorialStaysFinished()
    {
        using var t = new TestHost();
        var finished = 0;
        var caller = Tutorial(3, 2, c => c.onFinish.AddListener(() => finished++));
        Assert.Equal([false, false, true], Shown(caller));
        Assert.False(caller.backCity!.ActiveSelf);

        // Three steps have indices 0 to 2, so moving on from 2 runs off the end: the index and the
        // saved step become -1, the steps are hidden and the way back to the city appears.
        MetaTutorialHook.Next!();
        Assert.Equal(-1, caller.index);
        Assert.Equal(-1, Preferences.GetInt(MetaTutorialHook.StepKey, 0));
        Assert.Equal([false, false, false], Shown(caller));
        Assert.True(caller.backCity.ActiveSelf);
        Assert.Equal(1, finished);

        // A first hire asked for later does not start it again.
        MetaTutorialHook.Next!();
        Assert.Equal(-1, Preferences.GetInt(MetaTutorialHook.StepKey, 0));
        Assert.Equal([false, false, false], Shown(caller));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ASavedStepAtTheEndlessStepEndsTheTutorialAtStartAndTheArrowShowsOneStepAfterItsOwn()
    {
        // Two hosts are used in turn so that the finished tutorial of the first half does not
        // carry into the second.
        using (var t = new TestHost())
        {
            var finished = 0;
            var caller = Tutorial(6, 5, c =>
            {
                c.infinityIndex = 5;
                c.onFinish.AddListener(() => finished++);
            });
            // No frame has been stepped yet: the saved step 5 equals infinityIndex, and activation
            // alone ends the tutorial and calls the listener.
            Assert.Equal(1, finished);
            Assert.Equal(-1, Preferences.GetInt(MetaTutorialHook.StepKey, 0));
            Assert.True(caller.backCity!.ActiveSelf);
        }

        using (var t = new TestHost())
        {
            var caller = Tutorial(4, 2, c => c.arrowIndex = 1);
            Assert.False(caller.arrow!.model!.ActiveSelf);
            // Step 2 is one past arrowIndex 1, so the arrow is due, but it appears with the first
            // frame and not during activation.
            t.Step();
            Assert.True(caller.arrow.model!.ActiveSelf);
        }
    }

    [Fact]
    public void ThePointerAimsAtTheFirstChildOfItsTargetAsSoonAsThereIsOne()
    {
        using var t = new TestHost();
        var pointer = new GameObject("Pointer").AddComponent<FollowTutor>();
        pointer.offset = new Vector3(0f, 2f, 0f);
        var caller = Tutorial(2, 0, c => c.tutor = pointer);
        var stack = new GameObject("Stack").Transform;
        caller.SetTut(stack);
        // An empty stack gives the pointer nothing to aim at. It has to keep looking in later
        // frames, since nothing tells it when a child is added.
        t.Step(3);
        Assert.Null(pointer._target);

        var junk = new GameObject("Junk").Transform;
        junk.SetParent(stack, false);
        junk.Position = new Vector3(3f, 0f, 4f);
        t.Step(2);
        Assert.Same(junk, pointer._target);
        Assert.True(pointer.GameObject.ActiveSelf);
        // The child's position (3, 0, 4) plus the offset (0, 2, 0) gives (3, 2, 4).
        Assert.Equal(new Vector3(3f, 2f, 4f), pointer.Transform.Position);
    }

    [Fact]
    public void InTheCompanyViewTheTutorialFollowsThePlayersFirstMovesAndItsStartingSumIsGivenOnce()
    {
        using var scene = new PlayScene();
        var loader = EnterCompany(scene);
        var caller = TutorialCaller.Instance!;
        Assert.Equal(0, caller.index);
        Assert.True(caller.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(CompanyManager.StartingSum, PlayerData.intData["money", 0]);

        // Carriers and upgrades report through the hook: the first pick-up, three feeds, the first hire.
        MetaTutorialHook.NextWithin(0, 2);
        Assert.True(caller.arrow!.model!.ActiveSelf);
        for (var i = 0; i < 3; i++)
            MetaTutorialHook.NextWithin(0, 3);
        Assert.Equal(CompanyTutorialBuilder.HireStep, caller.index);
        Assert.True(caller.tutorialHalves.All(static h => h.ActiveSelf));
        TutorialCaller.TutorHalve(false);
        Assert.False(caller.tutorialHalves[2].ActiveSelf);

        // Standing on the helper pad: the third hint, the player put on the pad's centre, the arrow away.
        var player = EngineObject.FindObjectOfType<CompanyPlayer>()!;
        TutorialCaller.TutorHalve(true);
        scene.Step();
        Assert.True(caller.tutorialHalves[2].ActiveSelf);
        // X and Z are compared to two decimals and the height is left out, as the player is
        // centred on the pad across the ground.
        Assert.Equal(caller.pos!.Position.X, player.Transform.Position.X, 2);
        Assert.Equal(caller.pos.Position.Z, player.Transform.Position.Z, 2);
        Assert.False(caller.arrow.model.ActiveSelf);

        CompanyUpgrade.Instance!.Upgrade(CompanyUpgrade.RowNames[0]);
        Assert.Equal(CompanyTutorialBuilder.LastStep, caller.index);
        Assert.True(caller.infinity!.ActiveSelf);

        // Spent in the city, the starting sum does not come back.
        PlayerData.intData["money", 0] = 20;
        loader.LoadMainFromCompany();
        scene.Step(2 * OverlayFrames);
        loader.LoadCompany(false);
        scene.Step(2 * OverlayFrames);
        Assert.Equal(20, PlayerData.intData["money", 0]);
    }

    [Fact]
    public void LeavingAtTheFirstStepAndComingBackGivesNoSecondStartingSum()
    {
        using var scene = new PlayScene();
        var loader = EnterCompany(scene);
        Assert.Equal(CompanyManager.StartingSum, PlayerData.intData["money", 0]);
        PlayerData.intData["money", 0] = 0;
        loader.LoadMainFromCompany();
        scene.Step(2 * OverlayFrames);
        loader.LoadCompany(false);
        scene.Step(2 * OverlayFrames);
        // The step is still 0, the very state in which a first visit is topped up, so the step
        // alone can't decide it: that the sum was given has to be remembered separately.
        Assert.Equal(0, MetaTutorialHook.Step);
        Assert.Equal(0, PlayerData.intData["money", 0]);
    }
}
