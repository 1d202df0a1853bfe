/*
 * Checks a piece of dirt from its random or restored look to its removal by the washer. Generate
 * and Load choose which child variant is visible, and the last child is the scattering kind,
 * flagged by isPoop. The sweeping tests move a trigger carrying ShowDust through objects on the x
 * axis, one engine step per move, and read what the contact did. An ordinary piece is thrown and
 * hidden, while a scattering pile stays active and only its lumps shrink away.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Water;

public class DirtTests
{
    /// <summary>
    /// With 400 draws at rate 0.25 the expected count is 100 and the standard deviation about 8.7,
    /// so the 70 to 130 band is roughly 3.5 deviations wide on either side.
    /// </summary>
    private const int Draws = 400;

    private static DirtObject Piece(Vector3 at, float poopRate = DirtPieceBuilder.PoopRate)
    {
        var piece = DirtPieceBuilder.Build(new GameObject("Ground").Transform, at, 0f);
        piece.poopRate = poopRate;
        return piece;
    }

    private static int Shown(DirtObject piece)
    {
        // Collects the indices of the active children; Single fails on none as well as on two, so
        // a variant left visible by an earlier Generate is caught.
        var shown = Enumerable.Range(0, piece.Transform.ChildCount).Where(i => piece.Transform.GetChild(i).GameObject.ActiveSelf).ToArray();
        return Assert.Single(shown);
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.25f, 70, 130)]
    [InlineData(1f, Draws, Draws)]
    public void GenerateShowsOneVariantAndTheScatteringKindByThePoopRate(float poopRate, int minPoops, int maxPoops)
    {
        using var t = new TestHost();
        var piece = Piece(Vector3.Zero, poopRate);
        var last = piece.Transform.ChildCount - 1;
        var poops = 0;
        var others = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            piece.Generate();
            Assert.True(piece.alive);
            Assert.Equal(piece.mySelectedIndex, Shown(piece));
            Assert.Equal(piece.mySelectedIndex == last, piece.isPoop);
            if (piece.isPoop)
                poops++;
            else
                others.Add(piece.mySelectedIndex);
        }
        Assert.InRange(poops, minPoops, maxPoops);
        // At rate 1 no ordinary variant is drawn and the set stays empty. Otherwise the draws must
        // have reached each index below the last.
        if (poopRate < 1f)
            Assert.Equal(Enumerable.Range(0, last), others.Order());
    }

    [Fact]
    public void ARestoredPieceShowsItsSavedVariantOrIsHiddenWhenItWasWashed()
    {
        using var t = new TestHost();
        var washed = Piece(Vector3.Zero);
        washed.Load(false, 1);
        Assert.False(washed.GameObject.ActiveSelf);
        Assert.False(washed.alive);

        var pile = Piece(Vector3.Zero);
        var last = pile.Transform.ChildCount - 1;
        // Load takes the alive flag and the variant index; the last index must also restore
        // isPoop, which is not passed in.
        pile.Load(true, last);
        Assert.True(pile.alive && pile.isPoop);
        Assert.Equal(last, Shown(pile));
    }

    /// <summary>A player at the origin and a washer trigger on its own moving body that sweeps along +x.</summary>
    private static (Transform Washer, ShowDust Dust) Washer(TestHost t)
    {
        var player = new GameObject("Player");
        new GameObject("Body").Transform.SetParent(player.Transform, false);
        PlayerParts.Dress(player.AddComponent<Player>());
        var washer = new GameObject("Spray");
        washer.Transform.Position = new Vector3(-3f, 0f, 0f);
        var trigger = washer.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f, 1f, 0.5f);
        // The washer is moved by writing its position, so its body is kinematic and physics
        // neither pushes it nor makes it fall.
        washer.AddComponent<Rigidbody>().IsKinematic = true;
        var dust = washer.AddComponent<ShowDust>();
        t.Step();
        return (washer.Transform, dust);
    }

    private static void Sweep(TestHost t, Transform washer, float toX)
    {
        // Steps of 0.1 are smaller than the trigger's 0.5 width, so successive positions overlap
        // and nothing on the path is jumped over. The sweep resumes from the current position;
        // rounding in the sum may end it one step short of toX.
        for (var x = washer.Position.X; x <= toX; x += 0.1f)
        {
            washer.Position = new Vector3(x, 0f, 0f);
            t.Step();
        }
    }

    [Fact]
    public void ShowDustThrowsAWashedPieceAwayFromThePlayerOnceAndItShrinksAway()
    {
        using var t = new TestHost();
        var (washer, _) = Washer(t);
        // Rate 0 guarantees an ordinary variant, the kind that is thrown whole instead of
        // scattering.
        var piece = Piece(new Vector3(2f, 0f, 0f), poopRate: 0f);
        piece.Generate();
        var collider = piece.GetComponent<Collider>()!;

        Sweep(t, washer, 2f);

        Assert.False(collider.Enabled);
        Assert.False(piece.alive);
        var body = piece.GetComponent<Rigidbody>()!;
        // The player stands at the origin and the piece at x = 2, so away from the player means
        // positive X; positive Y is the upward part of the throw.
        Assert.True(body.Velocity.X > 0f && body.Velocity.Y > 0f, $"thrown {body.Velocity}");
        // The shrink time in frames at 60 per second, plus two frames of slack for the truncated
        // fraction and the final hide.
        t.Step((int)(DirtPieceBuilder.ScaleDuration * 60f) + 2);
        Assert.False(piece.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWashedPileScattersItsLumpsAndStaysWhileOtherCollidersAreLeftAlone()
    {
        using var t = new TestHost();
        var (washer, _) = Washer(t);
        var pile = Piece(new Vector3(1f, 0f, 0f), poopRate: 1f);
        pile.Generate();
        var stranger = new GameObject("Stone");
        stranger.Transform.Position = new Vector3(0.5f, 0f, 0f);
        var strangerCollider = stranger.AddComponent<SphereCollider>();
        // Carries the dirt tag but no DirtObject, so it covers tagged things made of a trigger and
        // particles: contact turns off the collider and stops the particles.
        var smoke = new GameObject("Smoke") { Tag = DirtObject.DirtTag };
        smoke.Transform.Position = new Vector3(1.5f, 0f, 0f);
        var smokeCollider = smoke.AddComponent<SphereCollider>();
        smokeCollider.IsTrigger = true;
        var particles = smoke.AddComponent<ParticleSystem>();
        particles.Play();

        // Ending at 1.6 takes the trigger past the stone at 0.5, the pile at 1 and the smoke at
        // 1.5 in a single sweep.
        Sweep(t, washer, 1.6f);

        Assert.True(strangerCollider.Enabled);
        Assert.False(smokeCollider.Enabled);
        Assert.False(particles.IsPlaying);
        var scattering = pile.Transform.GetChild(pile.Transform.ChildCount - 1);
        Assert.False(scattering.GetComponent<MeshRenderer>()!.Enabled);
        // The scattering variant's own mesh is switched off on contact and its first child, the
        // parent of the separate lumps, is shown in its place.
        var loose = scattering.GetChild(0);
        Assert.True(loose.GameObject.ActiveSelf);
        Assert.All(Enumerable.Range(0, loose.ChildCount).Select(loose.GetChild), lump =>
        {
            var body = lump.GetComponent<Rigidbody>()!;
            Assert.True(body.Velocity.Y > 0f);
            Assert.NotEqual(Vector3.Zero, body.AngularVelocity);
        });
        t.Step((int)(DirtPieceBuilder.ScaleDuration * 60f) + 2);
        Assert.True(pile.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, loose.GetChild(0).LocalScale);
        Assert.False(pile.alive);
    }
}
