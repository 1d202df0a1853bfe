/*
 * Follows scrap from loose pieces on the ground to the stack, then to a sale or the win. Pieces
 * are laid under the stack with IceScene.Loose, Scan takes them up, and Sell sends them to the
 * truck, where bills go to the money pile. The rates are random chances, so tests set them to 0 or
 * 1 for a certain result, or accept a range. Stack capacity comes from the IceScene constructor,
 * and the tool in use decides which way a sale runs.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Scrape;

public class ScrapStackTests
{
    private static List<ScrapeChild> LooseUnderStack(IceScene s, int count, bool snow = false)
    {
        var pieces = new List<ScrapeChild>();
        // Lays rows of five, 0.1 apart: piece 7 lands at 0.2 in X and 0.1 in Z. Even forty pieces
        // reach just 0.4 by 0.7, which keeps them close to the stack.
        for (var i = 0; i < count; i++)
            pieces.Add(s.Loose(s.UnderStack + new Vector3(0.1f * (i % 5), 0f, 0.1f * (i / 5)), snow));
        return pieces;
    }

    /// <summary>Picks up what lies within reach, with every piece going onto the stack, and lets the flights land.</summary>
    private static List<ScrapeChild> Carry(IceScene s, int count)
    {
        // Must be set before Scan, which decides there whether a picked piece is carried or
        // vanishes.
        s.Stack.toStackRate = 1f;
        var pieces = LooseUnderStack(s, count);
        s.Stack.Scan();
        // Ninety frames of 0.02 make 1.8 seconds, enough for the flights to end before a test
        // sells or counts.
        s.Step(90);
        return pieces;
    }

    [Fact]
    public void AScanPicksUpEveryLoosePieceWithinReachAndLeavesTheOthersLying()
    {
        using var s = new IceScene();
        s.Stack.toStackRate = 1f;
        var near = LooseUnderStack(s, 2);
        var far = s.Loose(s.UnderStack + new Vector3(0f, 0f, 5f));

        s.Stack.Scan();

        Assert.All(near, p => Assert.True(p.isPickUp));
        // Compares order as well as content: pieces enter the stack in the order they came loose.
        Assert.Equal(near, s.Stack.stacks.Cast<ScrapeChild>());
        Assert.Same(far, Assert.Single(s.Stack.items));
        Assert.False(far.isPickUp);
        s.Step(90);
        // Once landed, a piece hangs under the stack's first child and its collider is off.
        Assert.All(near, p => Assert.Same(s.Stack.Transform.GetChild(0), p.Transform.Parent));
        Assert.All(near, p => Assert.False(p.GetComponent<Engine.Physics.Collider>()!.Enabled));
    }

    [Fact]
    public void WithHalfTheChanceAboutHalfThePickedPiecesVanishAndTheRestFillTheSlotsWithoutGaps()
    {
        // Room for 100 means that chance alone, not a full stack, decides what becomes of the
        // forty pieces.
        using var s = new IceScene(capacity: 100);
        s.Stack.toStackRate = 0.5f;
        var pieces = LooseUnderStack(s, 40);

        s.Stack.Scan();

        var carried = s.Stack.stacks.Count;
        // Twenty are expected at a rate of one half; the range allows eight either way for chance.
        Assert.InRange(carried, 12, 28);
        Assert.Equal(carried, s.Stack.currentStack);
        // A vanished piece is switched off but still counts as picked up, so carried and hidden
        // pieces add up to forty.
        Assert.Equal(40 - carried, pieces.Count(p => !p.GameObject.ActiveSelf));
        Assert.All(pieces, p => Assert.True(p.isPickUp));
        Assert.Empty(s.Stack.items);
    }

    [Fact]
    public void AFullStackLeavesLoosePiecesLyingUntilASaleMakesRoom()
    {
        using var s = new IceScene(capacity: 4);
        s.Stack.toStackRate = 1f;
        var pieces = LooseUnderStack(s, 6);

        s.Stack.Scan();
        // The second scan finds the stack already full and must change nothing: four carried, two
        // still loose.
        s.Stack.Scan();

        Assert.Equal(4, s.Stack.stacks.Count);
        Assert.Equal(4, s.Stack.currentStack);
        Assert.True(s.Gm.isFull);
        Assert.Equal(2, s.Stack.items.Count);
        Assert.All(s.Stack.items, p => Assert.False(p.isPickUp));

        // With another tool in use the sale empties the whole stack in one call, so the next scan
        // has room for both remaining pieces without a frame in between.
        s.Gm.toolType = ToolType.Grass;
        s.Stack.Sell(s.Truck.current!.scrapeChild!, s.Area);
        s.Stack.Scan();
        Assert.Equal(2, s.Stack.stacks.Count);
        Assert.Empty(s.Stack.items);
        Assert.All(pieces, p => Assert.True(p.isPickUp));
    }

    [Fact]
    public void ASnowPieceRidesTheStackAsItsMarkAtItsOwnSize()
    {
        using var s = new IceScene();
        s.Stack.toStackRate = 1f;
        var piece = LooseUnderStack(s, 1, snow: true)[0];
        // Gives the mark the scale of a marked whole piece, so that its return to full size during
        // the scan can be seen.
        piece.Transform.GetChild(0).LocalScale = new Vector3(ScrapeChild.PiercedMarkScale);

        s.Stack.Scan();

        Assert.False(piece.GetComponent<Engine.Rendering.Renderer>()!.Enabled);
        Assert.True(piece.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, piece.Transform.GetChild(0).LocalScale);
    }

    [Fact]
    public void WithTheScraperInUseASaleTakesSellNumPiecesAStepEachFlyingThirtyFramesAndPayingByChance()
    {
        using var s = new IceScene();
        // Twelve pieces exactly fill the default capacity, which is why the full flag is expected
        // next.
        var pieces = Carry(s, 12);
        Assert.Equal(12, s.Stack.stacks.Count);
        Assert.True(s.Gm.isFull);
        s.Stack.sellNum = 5;
        s.Stack.moneyRate = 0f;
        var target = s.Truck.current!.scrapeChild!;

        var left = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            s.Stack.Sell(target, s.Area);
            left.Add(s.Stack.stacks.Count);
        }

        // Five leave at each call: 12 becomes 7, then 2, and the last call takes the two that
        // remain instead of failing on a short stack.
        Assert.Equal([7, 2, 0], left);
        Assert.Equal(0, s.Stack.currentStack);
        Assert.True(s.Stack.isEmpty);
        Assert.False(s.Stack.isFull);
        Assert.False(s.Gm.isFull);
        // Each flight lasts its thirty frames whatever the frame time, then the piece is gone and unpaid.
        s.Host.Step(29, 1f / 20f);
        // These 29 frames last 1.45 seconds, while thirty normal frames of 0.02 last 0.6, so a
        // flight measured in seconds would have ended by now.
        Assert.All(pieces, p => Assert.True(p.GameObject.ActiveSelf));
        s.Host.Step(3, 1f / 20f);
        Assert.All(pieces, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Empty(s.Pile.moneys);
    }

    [Fact]
    public void SoldWithTheScraperEveryPiecePaysABillOfTheScrapValueWhenTheChanceIsCertain()
    {
        using var s = new IceScene();
        Carry(s, 6);
        // Equals the number carried, so a single call sells everything.
        s.Stack.sellNum = 6;
        s.Stack.moneyRate = 1f;

        s.Stack.Sell(s.Truck.current!.scrapeChild!, s.Area);
        s.Step(40);

        // Some bills may still be on their curve to the pile, so landed and flying ones are
        // counted together.
        Assert.Equal(6, s.Pile.moneys.Count + s.Pile.onBezierMoves.Count);
        Assert.All(s.Pile.moneys, m => Assert.Equal(s.ScrapeMoney, m.money));
    }

    [Fact]
    public void SoldWhileAnotherToolIsInUseEverythingGoesAtOnceForTheScrapValueEachWhateverTheChance()
    {
        using var s = new IceScene();
        var pieces = Carry(s, 5);
        // Either setting would cut the payment short if the scraper's way of selling were used: a
        // zero chance pays nothing, and one piece a call leaves four behind.
        s.Stack.moneyRate = 0f;
        s.Stack.sellNum = 1;
        s.Gm.toolType = ToolType.Grass;

        s.Stack.Sell(s.Truck.current!.scrapeChild!, s.Area);

        Assert.Empty(s.Stack.stacks);
        Assert.All(pieces, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.Equal(0, s.Stack.currentStack);
        Assert.True(s.Stack.isEmpty);

        // A second sale while the first one's bills still come out is paid after them, not lost.
        LooseUnderStack(s, 3);
        s.Stack.Scan();
        // Guards the point of the test: the first payout must still be running here, or the second
        // sale would not overlap it. The eight bills expected below are five from the first sale
        // and three from the second.
        Assert.True(s.Stack.sellCor is { IsRunning: true });
        s.Stack.Sell(s.Truck.current!.scrapeChild!, s.Area);
        s.Step(20);
        Assert.Equal(8, s.Pile.moneys.Count + s.Pile.onBezierMoves.Count);
        Assert.All(s.Pile.moneys, m => Assert.Equal(s.ScrapeMoney, m.money));
    }

    [Fact]
    public void ASaleWithNothingCarriedDoesNothing()
    {
        using var s = new IceScene();
        s.Stack.Sell(s.Truck.current!.scrapeChild!, s.Area);
        s.Step(30);
        Assert.True(s.Stack.isEmpty);
        Assert.Empty(s.Pile.moneys);
    }

    /// <summary>
    /// Rounding comes last: 3 pieces at 0.5 and value 4 give 1.5 × 4 = 6, whereas rounding the 1.5
    /// down first would give 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0)]
    [InlineData(3, 0.5f, 6)]
    [InlineData(5, 0.3f, 6)]
    [InlineData(7, 1f, 28)]
    public void WhatTheCarriedPiecesAreWorthAtTheWinIsTheChanceTimesTheCountTimesTheScrapValueRoundedDown(int carried, float rate, int worth)
    {
        using var s = new IceScene();
        if (carried > 0)
            Carry(s, carried);
        s.Stack.moneyRate = rate;

        // Pins the scrap value the expected sums are built on, so changed store data fails here
        // and not in the sum.
        Assert.Equal(4, s.ScrapeMoney);
        Assert.Equal(worth, s.Stack.GetMoneyValue());
    }

    [Fact]
    public void TheWinPaysWhatTheCarriedPiecesAreWorth()
    {
        using var s = new IceScene();
        Carry(s, 5);
        s.Stack.moneyRate = 0.5f;
        var before = s.Gm.gameDatas.money;

        s.Gm.GameWin();

        // Five pieces at a chance of 0.5 and a value of 4 add exactly 10, with no random draw.
        Assert.Equal(before + 10, s.Gm.gameDatas.money);
        Assert.Equal(s.Gm.gameDatas.money, PlayerData.intData["money", 0]);
    }

    [Fact]
    public void ScansOverManyLoosePiecesAndTheirPhysicsAllocateNothingPerFrameOnceWarm()
    {
        using var s = new IceScene();
        // Builds six rows of ten, X from -4.5 to 4.5 and Z from 4 to 9; piece 23 stands at -1.5,
        // 6. The player waits at Z -10, far out of reach.
        for (var i = 0; i < 60; i++)
            s.Piece(new Vector3(i % 10 - 4.5f, 0.3f, i / 10 + 4f)).Break(30f, 0.2f, new Vector3(0f, 0f, 0f));
        // The pieces fly, land and settle; the scans keep measuring them all, none within reach.
        s.Step(180);
        Assert.Equal(60, s.Stack.items.Count);

        var allocated = AllocationMeter.Fewest(() =>
        {
            // Moves the stack along with the player by 0.01 a frame, 0.6 over the loop, so each
            // scan measures from a new place yet still picks up nothing.
            for (var i = 0; i < 60; i++)
            {
                s.Player.Position += new Vector3(0.01f, 0f, 0f);
                s.Step();
            }
        });

        Assert.Equal(60, s.Stack.items.Count);
        Assert.Equal(0, allocated);
    }
}
