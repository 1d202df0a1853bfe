using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Cameras;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The company manager's staging: two intro shots (the workshop, then the copper converter), the two
/// bosses who appear during the intro, the marker over the copper converter, the level-6 prompt on the
/// company screen and the main screen's company phase marker. All start hidden or at priority 0.
/// </summary>
public static class CompanyIntroBuilder
{
    public static readonly Color BossSuit = Color.FromHex("#2E3A46");

    public static void Build(CompanyManager manager, Transform view, Transform companyCanvas, UIButton entry)
    {
        manager.cam = Shot(view, "IntroCam", CompanyLayout.Generator3, new Vector3(-6f, 7f, -8f));
        manager.cam1 = Shot(view, "IntroCam1", CompanyLayout.ToCopper, new Vector3(-6f, 7f, -8f));
        manager.boss = Boss(view, "Boss", CompanyLayout.Generator3 + new Vector3(-3f, 0f, -3f));
        manager.boss2 = Boss(view, "Boss2", CompanyLayout.Generator3 + new Vector3(3f, 0f, -3f));
        manager.copperAR = Marker(view, CompanyLayout.ToCopper + new Vector3(0f, 4.5f, 0f));
        manager.go = Prompt(companyCanvas);
        manager.module = PhaseMarker(entry);
    }

    private static VirtualCamera Shot(Transform view, string name, Vector3 target, Vector3 offset)
    {
        var look = Shapes.Empty(view, name + "Target", target);
        var camera = Shapes.Empty(view, name, target + offset).AddComponent<VirtualCamera>();
        camera.Priority = 0;
        camera.LookAt = look.Transform;
        return camera;
    }

    private static GameObject Boss(Transform view, string name, Vector3 at)
    {
        var root = Shapes.Empty(view, name, at);
        var body = Shapes.Empty(root.Transform, "Model", new Vector3(0f, CharacterBuilder.RootHeight, 0f));
        CharacterBuilder.Build(body.Transform);
        Shapes.Part(body.Transform, "Tie", PrimitiveKind.Cube, new Vector3(0f, 0.1f, 0.27f), new Vector3(0.1f, 0.4f, 0.04f), BossSuit);
        root.SetActive(false);
        return root;
    }

    private static GameObject Marker(Transform view, Vector3 at)
    {
        var marker = Shapes.Part(view, "CopperMarker", PrimitiveKind.Cone, at, new Vector3(180f, 0f, 0f), new Vector3(0.8f, 1f, 0.8f), CompanyItemsBuilder.Copper);
        marker.SetActive(false);
        return marker;
    }

    private static GameObject Prompt(Transform companyCanvas)
    {
        var panel = UIParts.Panel("BackToCityPrompt", companyCanvas, Palette.PanelDark, UIParts.Centre, new Vector2(0f, 300f), new Vector2(820f, 180f));
        panel.RaycastTarget = false;
        UIParts.Label("Text", panel.Transform, "Back to the city for the next level!", 48f, Palette.TextLight).RaycastTarget = false;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The A/B steering of the main screen, beside the company button's backdrop (which it shows and
    /// hides, so it cannot sit on it), with the button's markers: the waiting-phase badge and the
    /// company phase labels of the second mode.
    /// </summary>
    private static ABModule PhaseMarker(UIButton entry)
    {
        var levelCanvas = entry.Transform.Parent!.Parent!;
        var module = UIParts.Place("ABModule", levelCanvas, UIParts.Centre, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<ABModule>();
        var badge = UIParts.Icon("PhaseIndicator", entry.Transform, Palette.Retry, UIParts.TopRight, new Vector2(10f, 10f), 56f);
        UIParts.Label("Mark", badge.Transform, "!", 44f, Palette.TextLight);
        badge.GameObject.SetActive(false);
        module.indicator = badge.GameObject;
        module.phase1 = PhaseLabel(entry.Transform, "Phase1", "Phase 1");
        module.phase2 = PhaseLabel(entry.Transform, "Phase2", "Phase 2");
        return module;
    }

    private static GameObject PhaseLabel(Transform entry, string name, string text)
    {
        var label = UIParts.Panel(name, entry, Palette.PanelDark, UIParts.Bottom, new Vector2(0f, -50f), new Vector2(200f, 56f));
        label.RaycastTarget = false;
        UIParts.Label("Text", label.Transform, text, 36f, Palette.TextLight).RaycastTarget = false;
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
