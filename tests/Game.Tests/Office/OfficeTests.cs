/*
 * Runs the built office scene and checks its desk for sale, its printer and its work desk. Each
 * test steps the scene before relying on what its components have set up, then lets time pass or
 * moves the walker. Visit stands for walking in or out, and a payment needs a fresh entry, so the
 * tests leave before they enter again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.Office;

public class OfficeTests
{
    private static SceneDefinition Office => new(OfficeSceneBuilder.Name, OfficeSceneBuilder.Build);

    private static GameObject Walker => GameObject.Find("Player")!;

    /// <summary>
    /// Three frames follow the warp so that the scene can react to the new position before the test
    /// reads anything.
    /// </summary>
    private static void Visit(TestHost t, bool inside)
    {
        Walker.GetComponent<Engine.Navigation.NavAgent>()!.Warp(inside ? new Vector3(2.5f, 1f, -1.5f) : new Vector3(0f, 1f, -4f));
        t.Step(3);
    }

    [Fact]
    public void EachVisitPaysWhatTheWalletHoldsAndTheLastRaisesOneNewDesk()
    {
        using var t = new TestHost(Office);
        t.Step();
        var desk = EngineObject.FindObjectOfType<UnlockDesk>()!;
        Assert.Equal("$1,000", desk.dollarAmount!.Text);

        // Nothing has been put in the wallet yet, so this visit must leave the price at 1000.
        Visit(t, inside: true);
        Visit(t, inside: false);
        Assert.Equal(1000, desk.deskRemainPrice);

        t.Host.Store.SetInt(UnlockDesk.DollarKey, 300);
        Visit(t, inside: true);
        Visit(t, inside: false);
        Assert.Equal(700, desk.deskRemainPrice);
        Assert.Equal(0, t.Host.Store.GetInt(UnlockDesk.DollarKey, -1));
        Assert.Equal("$700", desk.dollarAmount.Text);

        // Only 700 is still owed, so 100 of the 800 must stay in the wallet.
        t.Host.Store.SetInt(UnlockDesk.DollarKey, 800);
        Visit(t, inside: true);
        Visit(t, inside: false);
        Assert.Equal(100, t.Host.Store.GetInt(UnlockDesk.DollarKey, -1));
        Assert.False(desk.unlockProgressObj!.ActiveSelf);

        // The desk is paid for, so a further visit must neither take the last 100 nor raise a
        // second desk.
        Visit(t, inside: true);
        t.Step(150);
        Assert.Equal(100, t.Host.Store.GetInt(UnlockDesk.DollarKey, -1));
        Assert.Single(EngineObject.FindObjectsOfType<Engine.Navigation.NavObstacle>());
    }

    [Fact]
    public void TheEleventhSheetLandsOnTheFirstSlotOneLayerHigher()
    {
        using var t = new TestHost(Office);
        var printer = EngineObject.FindObjectOfType<Printer>()!;
        t.Step();
        var sheets = printer.Transform.GetChild(1);

        // These 640 frames are enough for exactly eleven sheets. Ten fill a layer, so the eleventh
        // lies over slot 0, raised by 0.17.
        t.Step(60 * 10 + 40);

        Assert.Equal(11, sheets.ChildCount);
        Assert.Equal(0.17f, printer.YAxis, 4);
        var eleventh = sheets.GetChild(10).Position;
        Assert.True(Vector3.Distance(printer.PapersPlace[0].Position + new Vector3(0f, 0.17f, 0f), eleventh) < 1e-3f, eleventh.ToString());
    }

    [Fact]
    public void WorkTurnsPapersIntoBillsAndLightsTheSignWhenTheyAreGone()
    {
        using var t = new TestHost(Office);
        using var log = Log.Capture();
        t.Step();
        var desk = EngineObject.FindObjectOfType<workDesk>()!;
        // The sign is found as the last child of the desk's parent, so this lookup depends on the
        // order in which the scene is built.
        var sign = desk.Transform.Parent!.GetChild(desk.Transform.Parent.ChildCount - 1).GameObject.GetComponent<MeshRenderer>()!;

        desk.Work();
        t.Step(60 * 20);

        Assert.Contains("AAA", log.Messages);
        Assert.Equal(0, desk.Transform.ChildCount);
        Assert.True(sign.Enabled);
        Assert.Equal(0f, desk.YAxis);
        Assert.InRange(t.Active.GetRootGameObjects().Count(g => g.Name.StartsWith("Bill") && g.ActiveSelf), 2, 8);
    }
}
