/*
 * Opens the real play scene at a saved level and checks the selling road: the truck, its sell area
 * and the money pile. One test visits each distinct level and compares ground rectangles and mark
 * heights through the helpers at the bottom, then checks that the static instances belong to the
 * chosen level. The other follows a saved stack level into the capacity the player starts with.
 * Both write their saved values between creating the PlayScene and calling Open, and step once
 * before reading the results.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Economy;

/// <summary>The selling road of the real play scene: every level's own truck, sell area and pile, and the capacity its stack starts with.</summary>
public class SellingRoadTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void EveryLevelCarriesItsRoadOnItsSpotsOnItsPlazaOutsideItsAreasAndOnlyTheChosenOnesRegister(int saved)
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = saved;
        p.Open();
        p.Step();
        var data = LevelData.instance!;

        foreach (var level in LevelsBuilder.Distinct(data))
        {
            var spots = level.Transform.Find(LevelSpots.Spots)!;
            // Inactive objects must be included: each level has a truck here, yet the plain search
            // further down finds one in total. Assert.Single also fails on a second truck within
            // the same level.
            var truck = Assert.Single(spots.Find(LevelSpots.SellTruck)!.GameObject.GetComponentsInChildren<TrushCar>(includeInactive: true));
            var sell = Assert.Single(truck.GameObject.GetComponentsInChildren<Sell>(includeInactive: true));
            var pile = Assert.Single(spots.Find(LevelSpots.MoneyPile)!.GameObject.GetComponentsInChildren<MoneyStack>(includeInactive: true));
            // Flat marks must show above the plaza they stand on.
            var plazaTop = level.Transform.Find("Plaza")!.GetComponent<MeshRenderer>()!.Bounds.Max.Y;
            Assert.True(Top(sell.Transform.Find("Mark")!) > plazaTop, $"{level.Name}: the sell area's mark is under the plaza");
            Assert.True(Top(pile.Transform.Find("Pad")!) > plazaTop, $"{level.Name}: the pile's pad is under the plaza");
            foreach (var area in level.GameObject.GetComponentsInChildren<ToolArea>(includeInactive: true))
            {
                // The truck is tested as a 3.4 by 3.4 square around its position, since 1.7 is the
                // half size. The two checks below use the bounds of real colliders instead.
                Assert.False(Overlaps(area, truck.Transform.Position, new Vector2(1.7f)), $"{level.Name}: the truck stands in {area.Name}");
                Assert.False(Overlaps(area, Footprint(sell.GetComponent<BoxCollider>()!)), $"{level.Name}: the sell area lies in {area.Name}");
                Assert.False(Overlaps(area, Footprint(pile.GetComponent<BoxCollider>()!)), $"{level.Name}: the pile lies in {area.Name}");
            }
        }

        // Only the chosen level's copies were created, so the statics are its own.
        var chosen = data.aLevel[saved].Transform;
        Assert.Same(data.gameLevel!.Transform, chosen);
        Assert.Same(TrushCar.instance, Assert.Single(EngineObject.FindObjectsOfType<TrushCar>()));
        Assert.True(TrushCar.instance!.Transform.IsChildOf(chosen));
        Assert.True(Sell.instance!.Transform.IsChildOf(TrushCar.instance.Transform));
        Assert.Same(MoneyStack.instance, Assert.Single(EngineObject.FindObjectsOfType<MoneyStack>()));
        Assert.True(MoneyStack.instance!.Transform.IsChildOf(chosen));
        // The slot array has to match the grid exactly, and each slot has to lie within 1.5 units
        // of the pile, so bills land on it.
        Assert.True(MoneyStack.instance.pos.Length == MoneyStack.instance.row * MoneyStack.instance.col);
        Assert.All(MoneyStack.instance.pos, slot => Assert.True(Vector3.Distance(slot, MoneyStack.instance.Transform.Position) < 1.5f));
    }

    [Theory]
    [InlineData(null, 10, 1f)]
    [InlineData(4, 40, 1f)]
    public void TheValueRowsSaveTheirLevelsValueAsTheLevelStartsSoTheStackHoldsTheBoughtCapacity(int? stackLevel, int capacity, float move)
    {
        using var p = new PlayScene();
        // With null nothing is saved, which covers a first start: capacity 10. A saved level of 4
        // gives 40.
        if (stackLevel is { } bought)
            PlayerData.intData["stack", 0] = bought;
        p.Open();
        p.Step();

        // The 1f beside the key differs from both expected capacities, so the assertion cannot
        // pass on that number.
        Assert.Equal(capacity, PlayerData.floatData[StackItemManager.CapacityKey, 1f]);
        Assert.Equal(capacity, Player.instance!.stacks!.maxStack);
        Assert.Equal(move, PlayerData.floatData[Player.MoveValueKey, 0f]);
        Assert.Equal(["mownLevel", "stack", "waterLevel", "windLevel", "trush-stack", "scrapeLevel", "scrape-stack", "move", "money-bonus"], p.Gm.upgrades.Select(u => u.dataName));
        // Three keys end in "stack" and have 20 levels to a phase; the other six, "move" and
        // "money-bonus" among them, have 10.
        Assert.All(p.Gm.upgrades, u => Assert.Equal(u.dataName.EndsWith("stack", StringComparison.Ordinal) ? 20 : 10, u.dataNum));
    }

    private static float Top(Transform shape) => shape.GetComponent<MeshRenderer>()!.Bounds.Max.Y;

    /// <summary>
    /// Projects the collider's bounds onto the ground, so the Y of each returned vector holds a
    /// world Z.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Footprint(BoxCollider zone)
    {
        var b = zone.Bounds;
        return (new Vector2(b.Min.X, b.Min.Z), new Vector2(b.Max.X, b.Max.Z));
    }

    private static bool Overlaps(ToolArea area, Vector3 centre, Vector2 half)
        => Overlaps(area, (new Vector2(centre.X, centre.Z) - half, new Vector2(centre.X, centre.Z) + half));

    /// <summary>
    /// Compares axis-aligned rectangles with strict signs, so touching edges do not count. An area
    /// at 0 with size 4 spans -2 to 2, and a box from 2 to 3 stays outside it. The area's rotation
    /// plays no part.
    /// </summary>
    private static bool Overlaps(ToolArea area, (Vector2 Min, Vector2 Max) box)
    {
        var c = new Vector2(area.Transform.Position.X, area.Transform.Position.Z);
        var min = c - area.size / 2f;
        var max = c + area.size / 2f;
        return box.Min.X < max.X && box.Max.X > min.X && box.Min.Y < max.Y && box.Max.Y > min.Y;
    }
}
