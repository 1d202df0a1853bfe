/*
 * Checks the tuning panel by editing its fields and reading back what reached the tuning data or
 * the saved values. PanelWith builds the panel, the test steps the host once so that the rows are
 * filled and wired, and Edit raises OnEndEdit as if typing had ended. Rows are addressed by their
 * zero-based place under the content object, so inserting or moving a row shifts the numbers used
 * here.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.DevTools;

public class TuningPanelTests
{
    /// <summary>A panel over its own copy of the tuning asset, so edits never reach the shared one; <paramref name="extraRows"/> more rows than it fills.</summary>
    private static (DataChanger Panel, StoreData Data) PanelWith(int extraRows = 0)
    {
        var data = StoreData.Load(Path.Combine(AppContext.BaseDirectory, "Content", StoreData.FileName));
        var panel = TuningPanelBuilder.Build(UICanvas.Create("TuningCanvas").Transform, data);
        var content = panel.parent!.Transform;
        // Spare rows keep the order label, then field, because Field takes child 1 as the input.
        // Their preset text later shows that the panel left them alone.
        for (var i = 0; i < extraRows; i++)
        {
            var row = RectTransform.Create($"Spare{i}", content);
            RectTransform.Create("Label", row.Transform).GameObject.AddComponent<UIText>();
            var field = RectTransform.Create("Field", row.Transform).GameObject.AddComponent<UIInputField>();
            field.SetTextWithoutNotify("designer");
        }
        return (panel, data);
    }

    private static UIInputField Field(DataChanger panel, int row) => panel.parent!.Transform.GetChild(row).GetChild(1).GameObject.GetComponent<UIInputField>()!;

    private static void Edit(DataChanger panel, int row, string text) => Field(panel, row).OnEndEdit.Invoke(text);

    [Fact]
    public void EveryRowIsLabelledAndLaidOutButOnlyTheFirst164TakeEdits()
    {
        using var t = new TestHost();
        var (panel, _) = PanelWith(extraRows: 6);
        t.Step();
        var content = panel.parent!;

        // 164 filled rows and 6 spare ones: the layout covers all 170, while the panel's own row
        // list stops at index 163.
        Assert.Equal(170, content.Transform.ChildCount);
        Assert.Equal(17200f, content.SizeDelta.Y);
        Assert.Equal(-17000f, content.Transform.GetChild(169).GameObject.GetComponent<RectTransform>()!.AnchoredPosition.Y);
        Assert.Equal("Spare5", content.Transform.GetChild(169).GetChild(0).GameObject.GetComponent<UIText>()!.Text);
        Assert.Equal("designer", Field(panel, 169).Text);
        Assert.Equal(0, Field(panel, 169).OnEndEdit.ListenerCount);
        Assert.Equal(164, panel.Rows.Count);
        Assert.Equal("ChangeLv1WaterPhase3Size2", panel.Rows[39].Name);
        Assert.Equal("ChangeLv2WaterPhase7Pos1", panel.Rows[106].Name);
        Assert.Equal("ChangeScraperLv2Phase4", panel.Rows[127].Name);
    }

    /// <summary>
    /// Spaces around the number are dropped. A fraction, a negative number and one above the int
    /// limit of 2147483647 are refused, and the saved 100 stays.
    /// </summary>
    [Theory]
    [InlineData(" 250 ", 250)]
    [InlineData("12.5", 100)]
    [InlineData("-5", 100)]
    [InlineData("9999999999", 100)]
    public void MoneyTakesWholeNumbersOfZeroOrMore(string typed, int stored)
    {
        using var t = new TestHost();
        PlayerData.intData["money", 0] = 100;
        var (panel, _) = PanelWith();
        t.Step();

        Edit(panel, 1, typed);

        Assert.Equal(stored, PlayerData.intData["money", 0]);
    }

    /// <summary>
    /// The field shows the stored level plus one: 4 appears as 5, and a typed 7 is stored as 6. A
    /// typed 0 would mean -1, so it is refused and 4 stays.
    /// </summary>
    [Theory]
    [InlineData("7", 6)]
    [InlineData("1", 0)]
    [InlineData("0", 4)]
    [InlineData("-3", 4)]
    public void TheLevelIsShownAndTypedFromOneAndNeverGoesBelowTheFirst(string typed, int stored)
    {
        using var t = new TestHost();
        PlayerData.intData[GManager.LevelKey, 0] = 4;
        var (panel, _) = PanelWith();
        t.Step();
        Assert.Equal("5", Field(panel, 3).Text);

        Edit(panel, 3, typed);

        Assert.Equal(stored, PlayerData.intData[GManager.LevelKey, 0]);
    }

    /// <summary>
    /// Round and square brackets both work, and a fourth number is ignored: [1,2,3,4] gives (1, 2,
    /// 3). Two numbers or missing brackets leave the old vector in place.
    /// </summary>
    [Theory]
    [InlineData("(1, 2, 3)", true)]
    [InlineData("[1,2,3,4]", true)]
    [InlineData("(1, 2)", false)]
    [InlineData("1, 2, 3", false)]
    public void AVectorRowTakesThreeBracketedNumbersOrNothing(string typed, bool taken)
    {
        using var t = new TestHost();
        var (panel, data) = PanelWith();
        t.Step();
        var before = data.waterSphereScale[0].value[1].value[0];
        Assert.Equal(TuningText.Vector(before), Field(panel, 36).Text);

        Edit(panel, 36, typed);

        Assert.Equal(taken ? new Vector3(1f, 2f, 3f) : before, data.waterSphereScale[0].value[1].value[0]);
    }

    [Fact]
    public void NumbersAreReadWithAPointInEveryCultureAndSharesStayBetweenZeroAndOne()
    {
        // German writes the decimal sign as a comma, so a parse that followed the culture would
        // read 0,5 as a half. The first check also needs the asset's own value to differ from 0.5.
        using var t = new TestHost("de-DE");
        var (panel, data) = PanelWith();
        t.Step();

        Edit(panel, 9, "0,5");
        Assert.NotEqual(0.5f, data.grassComplete);
        Edit(panel, 9, "0.5");
        Assert.Equal(0.5f, data.grassComplete);
        Edit(panel, 9, "1.5");
        Assert.Equal(0.5f, data.grassComplete);
        Assert.Equal("0.5", panel.Rows[9].Show());
    }

    [Fact]
    public void AScraperRowEditsTheBTableInTheABModesWhenTheTrackHasOne()
    {
        using var t = new TestHost();
        ABManager.AbValue = ABManager.ABValue.Mode1;
        var (panel, data) = PanelWith();
        data.scrape.isB = true;
        // New rows with new arrays: if the tables shared an array, an edit of B would show in A as
        // well and the check on A would fail.
        data.scrape.valueB = [.. data.scrape.valueA.Select(r => new FloatValue { floaValues = [.. r.floaValues] })];
        var a = data.scrape.valueA[0].floaValues[6];
        t.Step();

        // Row 120 stands for the seventh value of the first scraper row.
        Edit(panel, 120, "42");

        Assert.Equal(42f, data.scrape.valueB[0].floaValues[6]);
        Assert.Equal(a, data.scrape.valueA[0].floaValues[6]);
        Assert.Equal("42", panel.Rows[120].Show());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ItsKeyShowsThePanelOnlyInADeveloperBuild(bool developerBuild, bool shown)
    {
        using var t = developerBuild ? TestHost.Developer() : new TestHost();
        var (panel, _) = PanelWith();
        t.Step();

        // The same key press goes to both builds, so the build alone decides whether the panel
        // opens.
        t.Host.GetModule<InputState>().InjectKey(DataChanger.ToggleKey, true);
        t.Step();

        Assert.Equal(shown, panel.panel!.ActiveSelf);
    }
}
