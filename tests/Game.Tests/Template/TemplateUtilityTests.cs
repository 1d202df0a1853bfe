/*
 * Checks the template's static helpers for paths, directions, tweens and reflection. The path,
 * direction and reflection cases mostly call a helper and compare its result, while the canvas,
 * shuffle and tween cases first create a TestHost. Tween cases then step it to show what runs and
 * what stays still. The nested classes Holder, Inner and Leaf are a small object graph for the
 * reflection helpers, which reach their fields by name.
 */
using System.Numerics;
using System.Reflection;
using Core.Code.Scripts.Utils;
using Core.Manager;
using Engine;
using Engine.Cameras;
using Engine.Tweening;
using Engine.UI;

namespace Game.Tests.Template;

public class TemplateUtilityTests
{
    /// <summary>
    /// The four points lie on the Z axis in rising order, so the path is a straight line and its
    /// direction is +Z at each value.
    /// </summary>
    private static readonly Core.Manager.Extension.BezierData Straight = new() { origin = Vector3.Zero, tangent1 = new Vector3(0f, 0f, 3f), tangent2 = new Vector3(0f, 0f, 7f), destination = new Vector3(0f, 0f, 10f) };

    [Fact]
    public void APathIsEvaluatedAtItsStoredPointsAndLooksTowardsGrowingValues()
    {
        // Each tangent sits on its end point. Values 0 and 1 must return the end points exactly.
        var data = new Core.Manager.Extension.BezierData { origin = new Vector3(1f, 2f, 3f), tangent1 = new Vector3(1f, 2f, 3f), tangent2 = new Vector3(5f, 2f, 3f), destination = new Vector3(5f, 2f, 3f) };
        Assert.Equal(new Vector3(1f, 2f, 3f), Core.Manager.Extension.BezierFollower(data, 0f));
        Assert.Equal(new Vector3(5f, 2f, 3f), Core.Manager.Extension.BezierFollower(data, 1f));

        var forward = Core.Manager.Extension.BezierRotate(Straight, 0.5f, 0.1f);
        // A negative offset samples the path behind the point, yet the result must still face +Z,
        // towards growing values. An offset of 0 gives no direction, and the identity is returned.
        var backward = Core.Manager.Extension.BezierRotate(Straight, 0.5f, -0.1f);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, forward), Vector3.UnitZ) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, backward), Vector3.UnitZ) < 1e-4f);
        Assert.Equal(Quaternion.Identity, Core.Manager.Extension.BezierRotate(Straight, 0.5f, 0f));
    }

    [Theory]
    [InlineData(100f, 90f)]
    [InlineData(5f, 0f)]
    public void ACanvasPointIsApproachedByAFixedStepEachCall(float from, float after)
    {
        using var t = new TestHost();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.IsMain = true;
        // The camera looks at the origin from straight ahead, so that point falls on the canvas
        // centre and the target is (0, 0).
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var canvas = RectTransform.Create("canvas");
        canvas.SizeDelta = new Vector2(1000f, 2000f);
        var moved = RectTransform.Create("moved", canvas.Transform);
        moved.AnchoredPosition = new Vector2(from, 0f);

        // One call moves at most 10 units: from 100 to 90, but from 5 straight to 0 without
        // passing the target.
        Core.Manager.Extension.WorldToCanvasPoint(moved, Vector3.Zero, canvas, Vector2.Zero);

        Assert.True(Vector2.Distance(new Vector2(after, 0f), moved.AnchoredPosition) < 0.01f, moved.AnchoredPosition.ToString());
    }

    [Fact]
    public void DirectionsTurnsAndShufflesFollowTheirRules()
    {
        // Two equal points have no direction; asking for a normalised one must give zero rather
        // than a division by zero.
        Assert.Equal(Vector3.Zero, Utils.Direction(Vector3.One, Vector3.One, true));
        Assert.Equal(new Vector3(3f, 0f, 4f), Utils.Direction(Vector3.Zero, new Vector3(3f, 0f, 4f), false));
        // The difference (3, 0, 4) has length 5, so normalising gives (0.6, 0, 0.8).
        Assert.True(Vector3.Distance(new Vector3(0.6f, 0f, 0.8f), Utils.Direction(Vector3.Zero, new Vector3(3f, 0f, 4f), true)) < 1e-6f);
        Assert.True(Vector2.Distance(new Vector2(0f, 1f), Utils.Rotate(new Vector2(1f, 0f), 90f)) < 1e-6f);
        // When the turn is given as a vector, pointing right means the same quarter turn as 90
        // degrees, and pointing up, as in the next check, means no turn.
        Assert.True(Vector2.Distance(new Vector2(0f, 1f), Utils.Rotate(new Vector2(1f, 0f), new Vector2(1f, 0f))) < 1e-6f);
        Assert.Equal(new Vector2(1f, 0f), Utils.Rotate(new Vector2(1f, 0f), new Vector2(0f, 1f)));

        using var t = new TestHost();
        int[] one = [42];
        Utils.Randomize(one);
        Assert.Equal([42], one);
        var many = Enumerable.Range(0, 20).ToList();
        Utils.Randomize(many);
        // Sorting the shuffled list must give 0 to 19 again, which proves nothing was lost or
        // doubled without depending on the random order.
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
    }

    [Fact]
    public void TweenListsAddRemoveAndStopOnlyPlayingTweensWithoutCompleting()
    {
        using var t = new TestHost();
        var completed = 0;
        var playing = Tweens.Value(0f, 1f, 1f, _ => { }).OnComplete(() => completed++);
        var paused = Tweens.Value(0f, 1f, 1f, _ => { }).OnComplete(() => completed++);
        paused.Pause();
        var list = new List<Tween>();

        // Add and Remove accept the tween and the list in either order. Removing a tween that is
        // not in the list changes nothing, and a null list is tolerated.
        EzTweenExtension.Add(playing, list);
        EzTweenExtension.Add(list, paused);
        EzTweenExtension.Remove(list, Tweens.Value(0f, 1f, 1f, _ => { }));
        EzTweenExtension.Add(playing, null);
        Assert.Equal([playing, paused], list);

        // Only the running tween is stopped; the paused one stays active. The 120 steps outlast
        // both one-second tweens, so a count of 0 shows that killing does not complete them.
        EzTweenExtension.KillAll(list);
        EzTweenExtension.KillAll<Tween>(null);
        t.Step(120);

        Assert.False(playing.IsActive);
        Assert.True(paused.IsActive);
        Assert.Equal(0, completed);
        EzTweenExtension.Remove(playing, list);
        Assert.Equal([paused], list);
    }

    [Fact]
    public void APausedVirtualTweenWaitsForItsCallerAndADelayedCallFiresOnceStarted()
    {
        using var t = new TestHost();
        var value = -1;
        // EzVirtual hands back its tweens paused. The first 60 steps therefore change nothing, and
        // a caller that forgets Play gets neither values nor the call.
        var tween = EzVirtual.Int(0, 10, 0.5f, v => value = v);
        var called = 0;
        var delayed = EzVirtual.DelayedCall(0.25f, () => called++);
        t.Step(60);
        Assert.Equal(-1, value);
        Assert.Equal(0, called);

        tween.Play();
        delayed.Play();
        t.Step(60);

        Assert.Equal(10, value);
        Assert.Equal(1, called);
    }

    /// <summary>
    /// The field names matter: the reflection checks below spell them out as strings, so renaming
    /// one here breaks those lookups. The mix of private, public and static fields lets the checks
    /// tell the binding flags apart.
    /// </summary>
    private sealed class Holder
    {
        public Inner a = new();
        private readonly int secret = 7;
        public int open = 3;
        public static int shared = 1;

        public int Secret => secret;
    }

    private sealed class Inner
    {
        public Leaf b = new();
    }

    private sealed class Leaf
    {
        public int c = 5;
    }

    [Fact]
    public void FieldsAreReadCopiedAndFollowedByName()
    {
        var o = new Holder();
        // The result is the object that owns the last name in the path. A step that cannot be
        // found, like x, is skipped and leaves the search at the starting object, and a path of
        // one name has the start as its parent.
        Assert.Same(o.a.b, ReflectionHelpers.GetParentObject("a.b.c", o));
        Assert.Same(o, ReflectionHelpers.GetParentObject("x.c", o));
        Assert.Same(o, ReflectionHelpers.GetParentObject("c", o));

        Assert.Equal(7, ReflectionHelpers.AccessInternalField<int>(typeof(Holder), o, "secret"));
        // The helper looks at non-public fields only, so the public field open gives the default 0
        // and not its 3. Asking for secret under the wrong type gives null instead of an
        // exception.
        Assert.Equal(0, ReflectionHelpers.AccessInternalField<int>(typeof(Holder), o, "open"));
        Assert.Null(ReflectionHelpers.AccessInternalField<string>(typeof(Holder), o, "secret"));

        var copy = new Holder { open = 9 };
        Holder.shared = 1;
        // Public instance fields are copied one by one, so open goes from 9 to 3 and both holders
        // now share the same Inner object. A null source leaves the target as it is.
        ReflectionHelpers.CopyFields(o, copy, BindingFlags.Instance | BindingFlags.Public);
        ReflectionHelpers.CopyFields(null, copy, BindingFlags.Instance | BindingFlags.Public);
        Assert.Equal(3, copy.open);
        Assert.Same(o.a, copy.a);

        Assert.Equal("a.b.c", ReflectionHelpers.GetFieldPath<Holder, int>(h => h.a.b.c));
        // The path is read from the expression without running it, so a body that names no field
        // is refused.
        Assert.Throws<InvalidOperationException>(() => ReflectionHelpers.GetFieldPath<Holder, int>(h => 1));
        Assert.Contains(typeof(LevelManager), ReflectionHelpers.GetTypesInAllDependentAssemblies(t => t == typeof(LevelManager)));
        Assert.Equal(typeof(MoneySystem), ReflectionHelpers.GetTypeInAllDependentAssemblies(nameof(MoneySystem)));
        Assert.Null(ReflectionHelpers.GetTypesInAssembly(null, _ => true));
    }
}
