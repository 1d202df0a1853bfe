/*
 * Tests the score demo in two ways: the table rules as plain static calls, and the rest by running
 * the demo's own scenes in a TestHost. Scene tests first step or load so that the objects exist,
 * then drive the ship, spawner and score keeper with keys, taps and objects placed on the field.
 * Ship and Keeper search the scene on each use, so after a death they give the new objects and not
 * the old ones.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Vorlane;

namespace Game.Tests.DevTools;

public class PrefsDemoTests
{
    private static SceneDefinition[] Demo => [.. DeveloperScenes.ScenesFor(DeveloperScenes.PrefsDemo)];

    private static PrefsDemoController Ship => EngineObject.FindObjectOfType<PrefsDemoController>()!;

    private static PrefsDemoScore Keeper => EngineObject.FindObjectOfType<PrefsDemoScore>()!;

    private static int[] Stored => PrefsManager.GetIntArray(PrefsDemoSceneBuilder.ScoreKey, null);

    /// <summary>
    /// Traced: 40 goes in front of 30, the first lower score. In the full table 45 goes in front of
    /// 40 and pushes out 10, while 5 finds no place. With four entries there is still room for a 0
    /// at the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 30, 20 }, 40, new[] { 50, 40, 30, 20 })]
    [InlineData(new[] { 50, 30, 20 }, 30, new[] { 50, 30, 30, 20 })]
    [InlineData(new[] { 50, 40, 30, 20, 10 }, 5, new[] { 50, 40, 30, 20, 10 })]
    [InlineData(new[] { 50, 40, 30, 20, 10 }, 45, new[] { 50, 45, 40, 30, 20 })]
    [InlineData(new[] { 50, 40, 30, 20 }, 0, new[] { 50, 40, 30, 20, 0 })]
    [InlineData(new int[0], 0, new[] { 0 })]
    public void AScoreEntersTheTableBeforeTheFirstLowerOneAndTheTableKeepsFive(int[] table, int score, int[] expected)
        => Assert.Equal(expected, PrefsDemoScore.Entered(table, score));

    [Theory]
    [InlineData(new int[0], "Best: 0")]
    [InlineData(new[] { 70 }, "Best: 70")]
    [InlineData(new[] { 70, 40, 10 }, "Best: 70\n\nOther:\n           40\n           10\n")]
    public void TheTableTextShowsTheBestScoreAndTheOthersUnderIt(int[] scores, string expected)
        => Assert.Equal(expected, PrefsDemoUI.TableText(scores));

    [Fact]
    public void TheMenuShowsTheStoredTableAndPlayLetsTheShipAndTheSpawnerGo()
    {
        using var t = new TestHost(Demo);
        PrefsManager.SetIntArray(PrefsDemoSceneBuilder.ScoreKey, [70, 40]);
        t.Host.Scenes.Load(0);
        t.Step();
        var spawner = EngineObject.FindObjectOfType<PrefsDemoSpawner>()!;
        var panel = GameObject.Find(PrefsDemoUI.PanelName)!;
        Assert.False(Ship.Enabled);
        Assert.False(spawner.Enabled);

        Click(t, "HighScores");
        var table = GameObject.Find(PrefsDemoUI.HighScoreName)!;
        Assert.True(table.ActiveSelf);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("Best: 70\n\nOther:\n           40\n", table.Transform.Find("Text/Scores")!.GameObject.GetComponent<UIText>()!.Text);
        Click(t, "Back");
        Assert.True(panel.ActiveSelf);
        Assert.False(table.ActiveSelf);

        Click(t, "Play");
        Assert.False(panel.ActiveSelf);
        Assert.True(Ship.Enabled);
        // The spawn rate in seconds becomes frames at 60 a second; the five spare frames let the
        // first enemy appear without reaching the second.
        t.Step((int)(spawner.spawnRate * 60f) + 5);
        Assert.Single(EngineObject.FindObjectsOfType<PrefsDemoEnemy>());
    }

    [Fact]
    public void EscapedEnemiesCostTwoEachButTheScoreNeverDropsBelowZero()
    {
        using var t = new TestHost(Demo);
        t.Step();
        Keeper.AddScore(3);
        var text = GameObject.Find(PrefsDemoScore.ScoreObjectName)!.GetComponent<UIText>()!;

        // 3 - 2 = 1; the next escape would give -1 and is held at 0.
        Escape(t);
        Assert.Equal(1, Keeper.Score);
        Escape(t);
        Assert.Equal(0, Keeper.Score);
        Assert.Equal("Score: 0", text.Text);
    }

    [Fact]
    public void HoldingSpaceFiresOnceAndTheNextShotNeedsANewPressAfterTheFireRate()
    {
        using var t = new TestHost(Demo);
        t.Step();
        Ship.Enabled = true;
        var rate = (int)(Ship.fireRate * 60f);

        var input = t.Host.GetModule<InputState>();
        input.InjectKey(Key.Space, true);
        t.Step(rate + 10);
        Assert.Single(Bullets());
        // The release gets a frame of its own, so that the next press counts as a new one.
        input.InjectKey(Key.Space, false);
        t.Step();
        t.Host.HoldKey(Key.Space);
        Assert.Equal(2, Bullets().Count);

        // A press inside the wait is lost, not kept for later.
        t.Host.HoldKey(Key.Space);
        // Longer than the fire rate, so a press that had been queued would have fired by now.
        t.Step(rate + 10);
        Assert.Equal(2, Bullets().Count);
    }

    [Fact]
    public void TheShipIgnoresItsOwnShotsAndDiesOnceWhenTwoEnemiesHitInOneStep()
    {
        using var t = new TestHost(Demo);
        t.Step();
        var ship = Ship;
        ship.Enabled = true;
        ship.health = 1;
        Keeper.AddScore(30);

        // This object carries no bullet component, so its name is what can mark it as the ship's
        // own shot.
        Touch(ship, "Bullet(Clone)");
        t.Step(2);
        Assert.Equal(1, ship.health);
        Assert.Same(ship, Ship);

        var enemy = EngineObject.FindObjectOfType<PrefsDemoSpawner>(includeInactive: true)!.enemy!;
        // With one health left the first enemy kills; the second, half a unit aside, hits in the
        // same step. A second death would save another score, so the stored table must hold a
        // single 30.
        for (var i = 0; i < 2; i++)
            EngineObject.Instantiate(enemy, ship.Transform.Position + new Vector3(0.5f * i, 0f, 0f), Quaternion.Identity).SetActive(true);
        t.Step(2);

        Assert.Equal([30], Stored);
        Assert.NotSame(ship, Ship);
        Assert.Equal(0, Keeper.Score);
    }

    private static void Touch(PrefsDemoController ship, string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = ship.Transform.Position;
        go.AddComponent<Engine.Physics.BoxCollider>();
        // Kinematic, so gravity does not pull it off the ship before the contact is seen.
        go.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
    }

    private static void Escape(TestHost t)
    {
        var enemy = EngineObject.FindObjectOfType<PrefsDemoSpawner>(includeInactive: true)!.enemy!;
        // Starts a tenth of a unit before the end of the field, and at x = 20 to stay clear of the
        // ship, so it escapes within the ten steps instead of hitting.
        EngineObject.Instantiate(enemy, new Vector3(20f, 0f, -PrefsDemoBullet.FieldEnd + 0.1f), Quaternion.Identity).SetActive(true);
        t.Step(10);
        Assert.Empty(EngineObject.FindObjectsOfType<PrefsDemoEnemy>());
    }

    private static List<PrefsDemoBullet> Bullets() => EngineObject.FindObjectsOfType<PrefsDemoBullet>();

    private static void Click(TestHost t, string button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        // Corners 0 and 2 are diagonal, so half their sum is the centre of the button, used
        // directly as the screen position of the tap.
        GameObject.Find(button)!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        t.Host.Tap(new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f);
    }
}
