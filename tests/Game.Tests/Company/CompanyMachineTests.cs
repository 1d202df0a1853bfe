/*
 * Checks the company machines by feeding them pooled junk and stepping a test host at sixty frames
 * to the second. A typical case opens the host, builds the pools, makes a machine with its ratio
 * and durations, starts it, then feeds it and steps. Results are read from the children of the
 * stack points, the label and the pools' own lists. The step counts follow from the durations
 * passed in, so a change to one calls for a look at the other.
 */
using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Rendering;
using Vorlane;

namespace Game.Tests.Company;

public class CompanyMachineTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void EveryThirdArrivalMakesAnOutputAndTheLabelCountsTheArrivals()
    {
        using var t = new TestHost();
        var pooler = CompanyFixture.Pools();
        var machine = CompanyFixture.Machine<CompanyToMoney>(new Vector2(1f, 3f), inDuration: 0.2f, processDuration: 0.1f);
        machine.conversionText = new GameObject("label").AddComponent<WorldText>();
        machine.costValue = 7;
        CompanyFixture.Start(machine);

        var shown = new List<string>();
        // Keeps a text only when it differs from the last one kept, so many equal frames leave one
        // entry and the list reads as the order of changes.
        void Record()
        {
            var text = machine.conversionText!.Text;
            if (shown.Count == 0 || shown[^1] != text)
                shown.Add(text);
        }
        for (var i = 0; i < 3; i++)
        {
            CompanyFixture.Feed(pooler, machine);
            // The way in takes 0.2 s and processing 0.1 s, about 12 and 6 frames, so 40 frames let
            // one arrival be counted before the next is fed. Sampling after each frame matters
            // because "3/3" gives way to "0/3" without another feed.
            for (var f = 0; f < 40; f++)
            {
                t.Step();
                Record();
            }
        }
        t.Step(60);
        Record();

        Assert.Equal(["0/3", "1/3", "2/3", "3/3", "0/3"], shown);
        var output = Assert.Single(machine.stackPos[0].GetComponentsInChildren<MoneyOutput>());
        Assert.True(output.stacked);
        Assert.Equal(7, output.cost);
        // The fed junk went back to its pool.
        Assert.Empty(pooler.pools[1]._activePool);
    }

    [Fact]
    public void JunkArrivingWhileAnotherIsProcessedStillMakesItsOwnOutput()
    {
        using var t = new TestHost();
        var pooler = CompanyFixture.Pools();
        var machine = CompanyFixture.Start(CompanyFixture.Machine<CompanyToMoney>(new Vector2(1f, 1f), inDuration: 0.1f, processDuration: 1f));

        CompanyFixture.Feed(pooler, machine);
        CompanyFixture.Feed(pooler, machine);
        // The way in takes about 6 frames and processing 60, so at frame 45 both pieces have
        // arrived while the first is still being worked on.
        t.Step(45);
        Assert.Equal(2f, machine.Inst);
        Assert.Equal(1, machine.CInst);

        t.Step(200);
        Assert.Equal(2, machine.stackPos[0].ChildCount);
        Assert.Equal(0f, machine.Inst);
    }

    [Fact]
    public void OutputsGoToTheEmptiestStackPointTheFirstOnATieAndStackByChildCount()
    {
        using var t = new TestHost();
        var pooler = CompanyFixture.Pools();
        var machine = CompanyFixture.Start(CompanyFixture.Machine<CompanyToMoney>(new Vector2(1f, 1f), 0.05f, 0.05f, stackPoints: 2));

        Assert.Same(machine.stackPos[0], machine.GetLowestChild());
        // With stacks written as (first, second), the outputs go (1, 0), then (1, 1), and the tie
        // sends the third to the first point: (2, 1).
        for (var i = 0; i < 3; i++)
        {
            CompanyFixture.Feed(pooler, machine);
            t.Step(40);
        }
        t.Step(30);

        Assert.Equal(2, machine.stackPos[0].ChildCount);
        Assert.Equal(1, machine.stackPos[1].ChildCount);
        var second = machine.stackPos[0].GetChild(1);
        // The height is the child index times the offset, so the child at index 1 sits exactly one
        // offset up.
        Assert.Equal(new Vector3(0f, machine.stackOffset, 0f), second.LocalPosition);
    }

    [Fact]
    public void AFullGeneratorTakesNothingAndMakesNothingUntilAnItemIsTaken()
    {
        using var t = new TestHost();
        var pooler = CompanyFixture.Pools();
        var generator = CompanyFixture.Machine<CompanyGenerator>(new Vector2(1f, 1f), 0.1f, 0.1f);
        generator.isGenerator = true;
        generator.generateTime = 0.5f;
        generator.MaxCount = 2;
        CompanyFixture.Start(generator);

        // Ten seconds hold about twenty intervals of 0.5 s, far more than the two outputs allowed,
        // so a count of 2 shows the limit at work and not a lack of time.
        t.Step(600);
        Assert.Equal(2, generator.stackPos[0].ChildCount);
        Assert.Empty(generator.Inputs);
        Assert.Empty(generator.Processes);
        var made = pooler.pools[0]._pool.Count;

        // Paused for ten more seconds: no void input piles up at the path's start.
        t.Step(600);
        Assert.Equal(made, pooler.pools[0]._pool.Count);

        // Unparenting is what frees the place: the stack drops from two children to one, and the
        // generator refills it within two seconds.
        var taken = generator.stackPos[0].GetChild(1).GameObject;
        taken.Transform.SetParent(null, true);
        t.Step(120);
        Assert.Equal(2, generator.stackPos[0].ChildCount);
        Assert.All(generator.stackPos[0].GetComponentsInChildren<JunkOutput>(), j => Assert.True(j.stacked));
    }

    [Fact]
    public void ADisabledMachineStandsStillAndGoesOnWhereItStopped()
    {
        using var t = new TestHost();
        var pooler = CompanyFixture.Pools();
        var machine = CompanyFixture.Start(CompanyFixture.Machine<CompanyToMoney>(new Vector2(1f, 1f), inDuration: 1f, processDuration: 0.1f));
        var junk = CompanyFixture.Feed(pooler, machine);
        t.Step(40);
        var halfway = junk.Transform.Position;

        machine.GameObject.SetActive(false);
        // Two seconds would be enough to finish the one-second path, so an unchanged position
        // proves that the time spent disabled does not count.
        t.Step(120);
        Assert.Equal(halfway, junk.Transform.Position);
        machine.GameObject.SetActive(true);
        t.Step(120);
        Assert.Equal(1, machine.stackPos[0].ChildCount);
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(12, 12)]
    public void TheVendingPriceIsSavedAndNeverBelowFive(int set, int price)
    {
        using var t = new TestHost();
        var vending = CompanyFixture.Machine<VendingMachine>(new Vector2(1f, 1f));
        vending.saveName = "VendingPrice";
        vending.text = new GameObject("price").AddComponent<WorldText>();
        CompanyFixture.Start(vending);
        Assert.Equal("$5", vending.text.Text);

        vending.SetValue(set);
        // The fallback of 0 can't be mistaken for either expected price, so this also fails if
        // nothing was saved.
        Assert.Equal(price, PrefsManager.GetInt("VendingPrice", 0));
        Assert.Equal("$" + price, vending.text.Text);
        Assert.Equal(Prefs.EType.Int, PrefsManager.GetPrefType("VendingPrice"));
    }

    [Fact]
    public void MachineNamesComeFromTheirItemKinds()
    {
        Assert.Equal("Junk Generator", CompanyGenerator.CompName());
        Assert.Equal("Junk to Mineral Convertor", CompanyToCopper.CompName());
    }
}
