/*
 * Checks how the blade turns whole ice into loose pieces. A touched sheet gives way to its group
 * of pieces, Break knocks a single piece loose and enters it in the stack's items, and snow pieces
 * mark their whole neighbours. The tests build their blocks and blades by hand in an IceScene and
 * step at least one frame, so that the starts have counted the pieces and linked the blade. The
 * counts live on the stack in totalNum and currentNum, which sheets raise and breaks lower.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.Scrape;

public class ScraperTests
{
    /// <summary>A block as the scene lays it: the group of pieces (hidden) first, the whole sheet second.</summary>
    private static (GameObject Group, ScrapeReady Sheet, List<ScrapeChild> Pieces) Block(IceScene s, Vector3 at, bool isOff = false)
    {
        var block = new GameObject("Block");
        block.Transform.Position = at;
        var group = new GameObject("Pieces");
        group.Transform.SetParent(block.Transform, false);
        var pieces = new List<ScrapeChild>();
        // Centres three pieces on the block at X offsets of -0.6, 0 and 0.6, matching the sheet's
        // width of 2.
        for (var i = 0; i < 3; i++)
            pieces.Add(s.Piece(at + new Vector3(i * 0.6f - 0.6f, 0.04f, 0f), parent: group.Transform));
        // Group and sheet stand in for each other: the pieces show from the beginning when the
        // sheet counts as already broken.
        group.SetActive(isOff);
        var sheet = new GameObject("Sheet") { Layer = ScrapeLayers.Ready };
        sheet.Transform.SetParent(block.Transform, false);
        sheet.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.08f, 1f);
        var ready = sheet.AddComponent<ScrapeReady>();
        // Set before any frame is stepped, so the sheet's start already sees it.
        ready.isOff = isOff;
        return (group, ready, pieces);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. A dot product
    /// above 0.9999 allows about 1.6 degrees of difference.
    /// </summary>
    private static void AssertTurned(Vector3 euler, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(euler), actual)) > 0.9999f, $"turned {Euler.FromQuaternion(actual)}, not {euler}");

    /// <summary>
    /// Uses the blade's layer whatever the tag, so the tag alone makes the difference between the
    /// two cases.
    /// </summary>
    private static GameObject Touching(Vector3 at, string tag)
    {
        var go = new GameObject("Toucher") { Tag = tag, Layer = ScrapeLayers.Blade };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go;
    }

    [Theory]
    [InlineData(Scraper.ScraperTag, true)]
    [InlineData("Player", false)]
    public void ASheetCountsItsPiecesAndGivesWayToThemOnlyWhenTheBladeTouchesIt(string tag, bool breaks)
    {
        using var s = new IceScene();
        var (group, sheet, _) = Block(s, new Vector3(0f, 0f, 5f));
        // Runs the sheet's start, which counts the pieces even though their group is still hidden.
        s.Step();
        Assert.Equal(3, s.Stack.totalNum);
        Assert.Equal(3, s.Stack.currentNum);

        // The 0.4 cube overlaps the sheet from the moment it appears; the frames that follow let
        // physics report the touch.
        Touching(new Vector3(0.5f, 0.1f, 5f), tag);
        s.Step(2);

        Assert.Equal(breaks, group.ActiveSelf);
        Assert.Equal(!breaks, sheet.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnAlreadyBrokenSheetCountsOnlyItsPiecesStillThereAndHidesItself()
    {
        using var s = new IceScene();
        var (_, sheet, pieces) = Block(s, new Vector3(0f, 0f, 5f), isOff: true);
        // Hidden before the first frame, so the start finds two of the three pieces.
        pieces[0].GameObject.SetActive(false);
        s.Step();

        Assert.Equal(2, s.Stack.totalNum);
        Assert.False(sheet.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBladeKnocksAPieceLooseAwayFromItselfNeverDownwardsWithASpinAndOnlyOnce()
    {
        using var s = new IceScene();
        var piece = s.Piece(new Vector3(0f, 0.04f, 5f));
        s.Step();
        // A lone piece has no sheet to count it, so the totals are set by hand; otherwise the
        // break would have nothing to count down from.
        s.Stack.totalNum = s.Stack.currentNum = 1;

        // The blade sits above and behind the piece: the push goes forward and up.
        piece.Break(100f, 0.5f, new Vector3(0f, 0.3f, 4.5f));
        s.Step();

        Assert.True(piece.isUsed);
        Assert.Equal(ScrapeChild.BrokenLayer, piece.GameObject.Layer);
        var body = piece.GetComponent<Rigidbody>()!;
        Assert.True(body.Velocity.Z > 0.5f, $"velocity {body.Velocity}");
        Assert.True(body.Velocity.Y > 0f, $"velocity {body.Velocity}");
        Assert.True(body.AngularVelocity.Length() > 0.1f, $"spin {body.AngularVelocity}");
        Assert.Same(piece, Assert.Single(s.Stack.items));
        Assert.Equal(0, s.Stack.currentNum);
        Assert.False(s.Stack.isEmpty);

        // Repeating the break must not add a second body, list the piece twice or take currentNum
        // to -1.
        piece.Break(100f, 0.5f, new Vector3(0f, 0.3f, 4.5f));
        Assert.Single(s.Stack.items);
        Assert.Equal(0, s.Stack.currentNum);
        Assert.Single(piece.GameObject.GetComponents<Rigidbody>());
    }

    [Fact]
    public void ALooseSnowPieceShowsItsMarkAndMarksTheWholeSnowPiecesWithinReach()
    {
        using var s = new IceScene();
        var at = new Vector3(0f, 0.04f, 5f);
        // The marking reach lies between the 0.7 of the near piece and the 1.5 of the far one. The
        // ice piece is also 0.7 away, but has no mark to show.
        var snow = s.Piece(at, snow: true);
        var near = s.Piece(at + new Vector3(0.7f, 0f, 0f), snow: true);
        var far = s.Piece(at + new Vector3(1.5f, 0f, 0f), snow: true);
        var ice = s.Piece(at + new Vector3(-0.7f, 0f, 0f));
        s.Step();

        snow.Break(0f, 0f, at);

        Assert.False(snow.GetComponent<Renderer>()!.Enabled);
        Assert.True(snow.Transform.GetChild(0).GameObject.ActiveSelf);
        var mark = near.Transform.GetChild(0);
        Assert.True(mark.GameObject.ActiveSelf);
        Assert.Equal(ScrapeChild.SnowMarkHeight, mark.Position.Y, 4);
        Assert.Equal(new Vector3(ScrapeChild.PiercedMarkScale), mark.LocalScale);
        // A marked neighbour is still whole: it stays visible and unused, and just its mark
        // appears.
        Assert.True(near.GetComponent<Renderer>()!.Enabled);
        Assert.False(near.isUsed);
        Assert.False(far.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(0, ice.Transform.ChildCount);
    }

    [Fact]
    public void TheBladeTiltsItsArmUpWhenItStopsAndDownWhenItStartsAndOnATruckItStaysAsItIs()
    {
        using var s = new IceScene();
        var arm = new GameObject("Arm");
        // The tilt is applied two levels above the blade, so both the mount and the arm are
        // needed.
        var mount = new GameObject("Mount");
        mount.Transform.SetParent(arm.Transform, false);
        var go = new GameObject("Blade");
        go.Transform.SetParent(mount.Transform, false);
        go.AddComponent<BoxCollider>();
        var blade = go.AddComponent<Scraper>();
        s.Step();
        Assert.Same(blade, Scraper.instance);
        Assert.Same(blade, s.Stack.scrape);

        blade.StopScrape();
        // Forty frames, 0.8 seconds, let the tilt finish before the angle is compared.
        s.Step(40);
        Assert.False(blade.isStart);
        Assert.False(blade.coll!.Enabled);
        AssertTurned(Scraper.UpTilt, arm.Transform.LocalRotation);

        blade.StartScrape();
        s.Step(40);
        Assert.True(blade.isStart);
        Assert.True(blade.coll.Enabled);
        AssertTurned(Scraper.WorkTilt, arm.Transform.LocalRotation);

        // On a truck the stop is ignored, so the blade keeps working and its collider stays on.
        blade.isCar = true;
        blade.StopScrape();
        Assert.True(blade.isStart);
        Assert.True(blade.coll.Enabled);
    }
}
