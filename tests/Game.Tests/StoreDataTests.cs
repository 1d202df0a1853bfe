/*
 * Guards the balance tables in the shipped store file and the code that loads them. Broken tables
 * are made by parsing that file into a JSON tree, damaging one place and handing the text to
 * StoreData.FromJson, which must throw InvalidDataException naming the field. Other tests read
 * values through the model and level indexes, choose between the A and B tables by AB mode, and
 * write the start values into the preferences. Working from the shipped file keeps the rest of
 * each damaged sample valid, so the one change is what gets reported.
 */
using System.Text.Json.Nodes;
using Engine.Storage;

namespace Game.Tests;

public class StoreDataTests
{
    private static readonly string ShippedPath = Path.Combine(AppContext.BaseDirectory, "Content", StoreData.FileName);

    /// <summary>
    /// Parses the file again on each call, so damage done to one tree cannot reach another test
    /// case.
    /// </summary>
    private static JsonNode Shipped() => JsonNode.Parse(File.ReadAllText(ShippedPath))!;

    [Fact]
    public void TheShippedAssetLoadsAndCoversEveryReachableIndex()
    {
        var data = StoreData.Shared;

        Assert.Same(data, StoreData.Shared);
        Assert.True(data.trushToMoney >= 1);
        // A track has one more value than prices: the starting level has a value without being
        // bought.
        Assert.Equal(data.stack.price.Length + 1, data.stack.valueA[0].floaValues.Length);
        // The boost can show a tool at virtual level 50: model 4, level 9 within it.
        Assert.True(data.saw.GetValue(4, 9) > 0f);
        Assert.True(data.windRadius.value[4].floaValues[9] > 0f);
        // Positions and radii are parallel tables, one entry per paint sphere, so their lengths
        // must agree.
        Assert.Equal(data.waterSpherePos[4].value[9].value.Length, data.waterSphereRadius[4].value[9].floaValues.Length);
    }

    /// <summary>
    /// Each entry gives a reason for the failure text, the damage and the exact problem expected.
    /// Removing one of five saw rows, for example, must yield \"4 rows, 5 needed\", while marking
    /// stack as B with an empty valueB reports 0 rows.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> BrokenAssets => new()
    {
        { "a tool track one model short", n => n["saw"]!["valueA"]!.AsArray().RemoveAt(4), "saw.valueA: 4 rows, 5 needed." },
        { "a value row shorter than its prices", n => n["moneyBonus"]!["valueA"]![0]!["floaValues"]!.AsArray().RemoveAt(9), "moneyBonus.valueA[0].floaValues: 9 values, 10 needed." },
        { "a B table that is used but empty", n => n["stack"]!["isB"] = true, "stack.valueB: 0 rows, 1 needed." },
        { "a blower table row too short", n => n["windForce"]!["value"]![2]!["floaValues"]!.AsArray().RemoveAt(0), "windForce.value[2].floaValues: 9 values, 10 needed." },
        { "a washer model missing", n => n["waterSpherePart"]!.AsArray().RemoveAt(4), "waterSpherePart: 4 washer models, 5 needed." },
        { "a washer step with a sphere too few", n => n["waterSphereRadius"]![1]!["value"]![3]!["floaValues"]!.AsArray().RemoveAt(0), "waterSphereRadius[1].value[3].floaValues: 1 entries, the model has 2 paint spheres." },
        { "no truck price", n => n["workCarPrice"] = new JsonArray(), "workCarPrice: needs at least one price." },
        { "a bag that never pays", n => n["trushToMoney"] = 0, "trushToMoney: 0 is below 1." },
        { "a start level past the top", n => n["move"]!["level"] = 10, "move.level: 10 lies outside 0 to 9 (the top level)." },
    };

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void AShortTableIsRejectedNamingTheField(string because, Action<JsonNode> damage, string problem)
    {
        var node = Shipped();
        damage(node);

        var error = Assert.Throws<InvalidDataException>(() => StoreData.FromJson(node.ToJsonString()));

        // The reason is put into the failure text because a data row holding a delegate is hard to
        // recognise by itself.
        Assert.True(error.Message.Contains(problem, StringComparison.Ordinal), $"{because}: {error.Message}");
    }

    /// <summary>
    /// A null replacement means the field is removed; otherwise the text is parsed and put in its
    /// place. The last row misspells an inner name, and the error must name that unknown property.
    /// </summary>
    [Theory]
    [InlineData("rotLerp", null, "rotLerp")]
    [InlineData("saw", "[1, 2]", "saw")]
    [InlineData("waterSpherePos", "[{\"value\": [{\"value\": [[1, 2]]}]}]", "$.waterSpherePos[0].value[0].value[0]")]
    [InlineData("windForce", "{\"value\": [{\"flaoValues\": [1]}]}", "flaoValues")]
    public void AMalformedFileIsRejectedNamingTheField(string field, string? replacement, string named)
    {
        var node = Shipped().AsObject();
        if (replacement is null)
            node.Remove(field);
        else
            node[field] = JsonNode.Parse(replacement);

        var error = Assert.Throws<InvalidDataException>(() => StoreData.FromJson(node.ToJsonString()));

        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// Both conditions are needed: Mode1 without the mark and Default with it read 1 from table A,
    /// and Mode2 with the mark reads 2 from table B.
    /// </summary>
    [Theory]
    [InlineData(ABManager.ABValue.Mode1, false, 1f)]
    [InlineData(ABManager.ABValue.Default, true, 1f)]
    [InlineData(ABManager.ABValue.Mode2, true, 2f)]
    public void TheBTableIsReadOnlyInTheABModesAndWhenMarked(ABManager.ABValue mode, bool isB, float expected)
    {
        using var t = new TestHost();
        ABManager.AbValue = mode;
        var track = new StoreDataInfo
        {
            isB = isB,
            valueA = [new FloatValue { floaValues = [1f] }],
            valueB = [new FloatValue { floaValues = [2f] }],
        };

        Assert.Equal(expected, track.GetValue(0, 0));
        track.Set(0, 0, 5f);
        // GetFloat must return the same table that Set wrote to, whichever of the two the mode and
        // mark select.
        Assert.Equal(5f, track.GetFloat()[0].floaValues[0]);
    }

    [Fact]
    public void SetDataWritesTheStartValuesButNotTheStackAndBonusLevels()
    {
        using var t = new TestHost();
        // Loads a separate object, because the start values are changed below and StoreData.Shared
        // is used by other code.
        var data = StoreData.FromJson(Shipped().ToJsonString());
        data.money = 120;
        data.level = 3;
        data.saw.level = 2;
        // A bonus level of 4 is saved beforehand, so it would be visible if SetData overwrote it
        // with the asset's own level.
        PlayerData.intData["money-bonus", 0] = 4;

        data.SetData();

        Assert.Equal(120, Preferences.GetInt("money"));
        Assert.Equal(3, Preferences.GetInt("level"));
        // The saw's level is saved under the key mownLevel, not under the field's name.
        Assert.Equal(2, Preferences.GetInt("mownLevel"));
        Assert.Equal(4, Preferences.GetInt("money-bonus"));
        // Checking for the keys themselves, not their values, also catches a start level of 0
        // being written.
        Assert.False(Preferences.HasKey("trush-stack") || Preferences.HasKey("scrape-stack"));
    }
}
