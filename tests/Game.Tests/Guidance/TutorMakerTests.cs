/*
 * Tests the reveal runner alone, in a bare scene whose steps each hold one camera and one hidden
 * object. Scene saves the level and loads the scene; the tests then call Reveal and step frames to
 * follow the camera's priority and the object's active state.
 */
using Engine;
using Engine.Cameras;

namespace Game.Tests.Guidance;

public class TutorMakerTests
{
    private static readonly SceneDefinition Setup = new("Setup", static _ => { });

    /// <summary>A reveal runner with <paramref name="steps"/> steps, each revealing one object.</summary>
    private static TestHost Scene(int steps, int level)
    {
        var host = new TestHost(Setup, new SceneDefinition("Reveal", _ =>
        {
            var maker = new GameObject("TutorMaker").AddComponent<TutorMaker>();
            for (var i = 0; i < steps; i++)
            {
                var shown = new GameObject($"Shown{i}");
                shown.SetActive(false);
                var step = new EzTutor { cam = new GameObject($"Cam{i}").AddComponent<VirtualCamera>() };
                step.cam.Priority = 0;
                step.objectsToReveal.Add(shown);
                maker.tutors.Add(step);
            }
        }));
        // Saved before the scene loads, so the runner finds the level in place from its first
        // frame.
        PlayerData.intData[GManager.LevelKey, 0] = level;
        host.Host.Scenes.Load("Reveal");
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void ARevealHandsTheViewToTheLevelsStepThenShowsItsObjectsAndGivesTheViewBack(int level, int step)
    {
        // Levels outside the list use the nearest step: with three steps, level 5 takes index 2
        // and level -1 takes index 0.
        using var host = Scene(3, level);
        var maker = TutorMaker.Instance!;
        maker.Reveal();
        var cam = maker.tutors[step].cam!;
        Assert.Equal(TutorMaker.RevealPriority, cam.Priority);
        // The object must appear between frames 80 and 90, and the camera must let go by frame
        // 125.
        host.Step(80);
        Assert.False(maker.tutors[step].objectsToReveal[0].ActiveSelf);
        host.Step(10);
        Assert.True(maker.tutors[step].objectsToReveal[0].ActiveSelf);
        Assert.Equal(TutorMaker.RevealPriority, cam.Priority);
        host.Step(35);
        Assert.Equal(0, cam.Priority);
    }

    [Fact]
    public void WithoutStepsARevealAndTheStartDoNothing()
    {
        ABManager.AbValue = ABManager.ABValue.Mode1;
        using var host = Scene(0, 3);
        TutorMaker.Instance!.Reveal();
        TutorMaker.Instance.Init();
        // There is nothing to assert: the test passes if the empty list causes no exception during
        // these frames.
        host.Step(150);
    }
}
