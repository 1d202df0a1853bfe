/*
 * Checks small scene behaviours: trigger zones that fade, open or hide things, and components that
 * rotate, scale, shake or toggle objects. Trigger tests place a zone at the origin with
 * TriggerWith and carry a tagged player in and out with Move, which also steps the physics. The
 * others set fields on a fresh component and step for a known time. A default step lasts a
 * sixtieth of a second, so 60 steps are one second of behaviour.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Template;

public class SceneEffectsTests
{
    /// <summary>
    /// The body is kinematic, so it stays where the test puts it, and it starts 20 units out, well
    /// clear of the zones.
    /// </summary>
    private static GameObject Player(string name = "Player")
    {
        var player = new GameObject(name) { Tag = "Player" };
        player.AddComponent<SphereCollider>().Radius = 0.3f;
        player.AddComponent<Rigidbody>().IsKinematic = true;
        player.Transform.Position = new Vector3(20f, 0f, 0f);
        return player;
    }

    /// <summary>
    /// The box reaches one unit from the origin along each axis, so a player at the origin is
    /// inside and one at x = 20 is outside. Zones made in the same test overlap.
    /// </summary>
    private static T TriggerWith<T>() where T : Behaviour, new()
    {
        var zone = new GameObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        return zone.AddComponent<T>();
    }

    private static void Move(TestHost t, GameObject player, bool inside)
    {
        player.Transform.Position = inside ? Vector3.Zero : new Vector3(20f, 0f, 0f);
        // A new position alone raises no trigger event; the steps give the physics time to notice
        // the entry or exit.
        t.Step(3);
    }

    [Fact]
    public void AFadeCountsPlayersAndFadesOnlyItsOwnMaterials()
    {
        using var t = new TestHost();
        var shared = Shapes.Lit(Color.White);
        var fade = TriggerWith<FadeMesh>();
        fade.GameObject.AddComponent<MeshRenderer>().SharedMaterial = shared;
        var neighbour = new GameObject("neighbour").AddComponent<MeshRenderer>();
        neighbour.SharedMaterial = shared;
        var first = Player();
        var second = Player("Player2");
        t.Step();
        // The material is fetched anew on each call, because the fade works on a material of its
        // own and not on the shared one assigned above.
        float Alpha() => fade.GetComponent<MeshRenderer>()!.GetSharedMaterial(0)!.Color.A;

        Move(t, first, inside: true);
        Move(t, second, inside: true);
        // One of two players leaves, so the count goes 1, 2, 1 and the zone stays faded. A plain
        // inside flag would wrongly bring it back here.
        Move(t, first, inside: false);
        t.Step(60);
        Assert.Equal(0.5f, Alpha(), 3);
        // The neighbour draws with this shared material, so its alpha must still be 1.
        Assert.Equal(1f, shared.Color.A);

        Move(t, second, inside: false);
        t.Step(60);
        Assert.Equal(1f, Alpha(), 3);
        Assert.Equal(0, fade.num);
    }

    [Fact]
    public void ADoorOpensOnceWhileThePlayerStaysAndAWallComesBackWhenThePlayerLeaves()
    {
        using var t = new TestHost();
        var opener = TriggerWith<DoorOpener>();
        opener.door = new GameObject("door").Transform;
        opener.targetOpen = 80f;
        var wall = new GameObject("wall");
        var disabler = TriggerWith<WallDisabler>();
        disabler.go = wall;
        var player = Player();

        Move(t, player, inside: true);
        Assert.True(opener.isOpen);
        // Kill returns how many tweens it stopped. Exactly one shows that three steps inside the
        // zone did not start the door's tween again.
        Assert.Equal(1, Engine.Tweening.Tweens.Kill(opener.door));
        Assert.False(wall.ActiveSelf);

        Move(t, player, inside: false);
        Assert.False(opener.isOpen);
        Assert.True(wall.ActiveSelf);
    }

    /// <summary>
    /// At 90 degrees a second, an axis of length 2 must still give 90 degrees and not 180, and a
    /// zero axis must give no turn instead of an undefined direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 2f, 0f, 90f)]
    public void ARotationTurnsAboutItsNormalisedAxis(float x, float y, float z, float degreesAfterASecond)
    {
        using var t = new TestHost();
        var spin = new GameObject("spin").AddComponent<Rotate>();
        spin.axis = new Vector3(x, y, z);
        spin.speed = 90f;
        t.Step();
        // Measured after the first step, so whatever turn that step made is left out of the
        // difference.
        var before = spin.Transform.LocalEulerAngles.Y;

        t.Step(60);

        Assert.Equal(degreesAfterASecond, spin.Transform.LocalEulerAngles.Y - before, 1);
    }

    [Fact]
    public void AUniformScalerScalesEveryAxisBetweenItsOwnValues()
    {
        using var t = new TestHost();
        var go = new GameObject("scaled");
        // Kept inactive until its fields are set, since the tween starts when the object is
        // enabled.
        go.SetActive(false);
        var scaler = go.AddComponent<TweenScaler>();
        scaler.value = new Vector2(0.5f, 1.5f);
        // These per-axis values are a decoy: had the uniform scaler read them, the scale would be
        // 9.
        scaler.xValue = new Vector2(9f, 9f);
        scaler.duration = 0.5f;
        scaler.ease = Engine.Tweening.Ease.Linear;

        go.SetActive(true);
        t.Step();
        // One linear step of thirty gives about 0.5 + 1 / 30 = 0.53. The 40 further steps outlast
        // the 0.5 s.
        Assert.InRange(go.Transform.LocalScale.X, 0.5f, 0.6f);
        t.Step(40);

        Assert.Equal(new Vector3(1.5f), go.Transform.LocalScale);
    }

    [Fact]
    public void ADelayedTurnOnCopiesWhetherItsObjectIsStillShown()
    {
        using var t = new TestHost();
        var go = new GameObject("host");
        var other = new GameObject("other");
        go.AddComponent<OnEnableDelayTurnOn>().turnOnObject = other;
        t.Step(30);
        // The host is hidden while the delay is still running. The delayed call fires all the same
        // and copies the host's state, so the other object, shown until then, is hidden.
        go.SetActive(false);

        t.Step(90);

        Assert.False(other.ActiveSelf);
    }

    [Fact]
    public void SmallActionsShakeInvertAndShowLater()
    {
        using var t = new TestHost();
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.IsMain = true;
        camera.GameObject.AddComponent<CameraBrain>();
        var go = new GameObject("shaker");
        go.AddComponent<ImpulseSource>();
        var shake = go.AddComponent<CameraShake>();
        shake.shakeStrength = 2f;
        var inverter = new GameObject("inverted").AddComponent<ActiveInverter>();
        var shown = new GameObject("shown");
        shown.SetActive(false);
        var later = new GameObject("later").AddComponent<EnSDA>();
        later.duration = 0.5f;
        later.target = [shown];
        t.Step();

        shake.ShakeCamera(new Vector3(1f, 0f, 0f));
        inverter.SetActiveInvert(true);
        later.Call();
        t.Step(2);
        Assert.NotEqual(0f, camera.ShakeOffset.X);
        Assert.Equal(0f, camera.ShakeOffset.Y);
        // Twenty steps are a third of a second, short of the 0.5 s delay; twenty more take it
        // past.
        t.Step(18);
        Assert.False(shown.ActiveSelf);
        t.Step(20);

        Assert.False(inverter.GameObject.ActiveSelf);
        Assert.True(shown.ActiveSelf);
        // The inverted call also works on an object that is already inactive, which is how it
        // comes back.
        inverter.SetActiveInvert(false);
        Assert.True(inverter.GameObject.ActiveSelf);
    }
}
