/*
 * Builds the guidance a new player sees in the company view and hands it to one TutorialCaller.
 * Build makes the step panels, pointer, arrow, hints and sign, mostly hidden, then gives the
 * caller their references and the step numbers at which they matter. Listeners tie the rest
 * together: the custom event aims the pointer, the helper pad reports to the tutorial, and
 * finishing dissolves the sign. The machines, the player and the company screen's joystick must
 * exist beforehand, since they are looked up here.
 */
using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// The company view's first-visit tutorial: six steps on the company screen (pick up junk, feed the
/// green converter three times, hire a helper on the purple pad, then the closing word that ends the
/// tutorial at the next visit), the pointer over the first stacked junk, the ground arrow at the
/// player's feet towards the converter, the pad's hints, the way-back hint once it is over, and a
/// welcome sign that dissolves when it ends.
/// </summary>
public static class CompanyTutorialBuilder
{
    /// <summary>
    /// These are indexes into Steps, so adding, removing or moving a line there means renumbering
    /// them. Feeding takes three lines, 1 to 3, which is why hiring is 4; LastStep must stay at
    /// Steps.Length - 1.
    /// </summary>
    public const int PickUpStep = 0;
    public const int FeedStep = 1;
    public const int HireStep = 4;
    public const int LastStep = 5;

    private static readonly string[] Steps =
    [
        "Pick up junk at the generator",
        "Feed the junk to the green converter",
        "Keep feeding: junk turns into money",
        "One more, then pick up the money",
        "Hire a helper on the purple pad",
        "Well done! Your helpers work for you now",
    ];

    private static readonly Color Hint = Color.FromHex("#F2C94C");

    /// <summary>
    /// Throws InvalidOperationException when the view lacks the money converter or a first
    /// generator, or the screen lacks a joystick.
    /// </summary>
    public static TutorialCaller Build(Transform view, Transform companyCanvas, CompanyPlayer player, Transform helperZone, SkinSceneLoader loader)
    {
        var root = UIParts.Place("CompanyTutorial", companyCanvas, UIParts.Top, new Vector2(0f, -300f), new Vector2(940f, 140f));
        // Panels become children of the root in step order, and the TutorialCaller is added to
        // that same root. They overlap exactly and start hidden, so they are meant to be shown one
        // at a time.
        for (var i = 0; i < Steps.Length; i++)
        {
            var step = UIParts.Panel("Step" + i, root.Transform, Palette.PanelDark, UIParts.Centre, Vector2.Zero, new Vector2(940f, 140f));
            step.RaycastTarget = false;
            UIParts.Label("Text", step.Transform, Steps[i], 52f, Palette.TextLight).RaycastTarget = false;
            step.GameObject.SetActive(false);
        }

        // The half turn about x makes the cone point down at its target, and the offset below
        // holds it 2.2 above.
        var pointer = Shapes.Part(view, "TutorialPointer", PrimitiveKind.Cone, Vector3.Zero, new Vector3(180f, 0f, 0f), new Vector3(0.6f, 0.8f, 0.6f), Hint);
        var follow = pointer.AddComponent<FollowTutor>();
        follow.offset = new Vector3(0f, 2.2f, 0f);
        pointer.SetActive(false);

        // MetaArrow sits on the parent and the meshes on a child model, so the model can be hidden
        // while the component's object stays active. The shapes run along positive z: the shaft
        // from 0.6 to 1.6, the head beyond it.
        var arrow = Shapes.Empty(player.Transform, "TutorialArrow", new Vector3(0f, 0.05f, 0f)).AddComponent<MetaArrow>();
        var model = Shapes.Empty(arrow.Transform, "Model", Vector3.Zero);
        Shapes.Part(model.Transform, "Head", PrimitiveKind.Cone, new Vector3(0f, 0f, 1.8f), new Vector3(90f, 0f, 0f), new Vector3(0.7f, 0.4f, 0.2f), Hint);
        Shapes.Part(model.Transform, "Shaft", PrimitiveKind.Cube, new Vector3(0f, 0f, 1.1f), new Vector3(0.25f, 0.04f, 1f), Hint);
        model.SetActive(false);
        arrow.model = model;
        arrow.target = view.Find("CompanyToMoney") ?? throw new InvalidOperationException("The company view has no junk-to-money converter for the tutorial's arrow.");

        var caller = root.GameObject.AddComponent<TutorialCaller>();
        caller.tutor = follow;
        caller.arrow = arrow;
        caller.arrowIndex = FeedStep;
        caller.tutorHalveIndex = HireStep;
        caller.infinityIndex = LastStep;
        caller.customIndex = PickUpStep;
        caller.joy = CompanyHud(companyCanvas);
        caller.agent = player.GetComponent<Engine.Navigation.NavAgent>();
        caller.pos = helperZone;
        caller.tutorialHalves = [PadRing(helperZone), PadMarker(helperZone), HirePrompt(companyCanvas)];
        // Shares its place with the hire prompt, and the hint below shares the step panels' place,
        // so showing both of a pair at once would overlap them.
        caller.infinity = Banner(companyCanvas, "CompanyEndless", "Keep growing your company!", new Vector2(0f, -450f));
        caller.backCity = Banner(companyCanvas, "BackCityHint", "Back to the city: tap City", new Vector2(0f, -300f));

        var generator = view.Find("JunkGenerator1")?.GetComponent<CompanyGenerator>() ?? throw new InvalidOperationException("The company view has no first generator for the tutorial's pointer.");
        // Read once here; the listener keeps this transform even if stackPos is given a new array
        // later. The generator must have been through Paths, which fills stackPos.
        var firstStack = generator.stackPos[0];
        caller.customEvent.AddListener(() => caller.SetTut(firstStack));
        // A pad without an UpgradeCaller is passed over silently, unlike the missing parts above,
        // and then nothing on the pad calls TutorHalve.
        helperZone.GameObject.GetComponent<UpgradeCaller>()?.call.AddListener(TutorialCaller.TutorHalve);

        // Placed 3 ahead of where the player stands at build time: from (0, 0, -10) that gives z
        // -7. Later moves of the player do not shift it.
        var sign = WelcomeSign(view, player.Transform.LocalPosition + new Vector3(0f, 0f, 3f));
        caller.onFinish.AddListener(sign.DoDisappear);
        // The tutorial is made when the view first opens; an earlier run may have finished it.
        loader.onCompany.AddListener(() =>
        {
            // Hides the sign at once if the tutorial is already over. A dissolve in progress is
            // left to run, and its onComplete hides the board instead.
            if (caller.IsOver && !Tweens.IsTweening(sign))
                sign.GameObject.SetActive(false);
        });
        return caller;
    }

    /// <summary>
    /// Takes the joystick that CompanyHudBuilder put under this canvas, so the screen has to be
    /// built first.
    /// </summary>
    private static StickoryControls.SensitiveJoystick CompanyHud(Transform companyCanvas)
        => companyCanvas.GameObject.GetComponentInChildren<StickoryControls.SensitiveJoystick>(true)
            ?? throw new InvalidOperationException("The company screen has no joystick for the tutorial.");

    /// <summary>
    /// A thin, half-clear disc just above the floor, so the pad still shows through. As a child of
    /// the zone it moves with the pad.
    /// </summary>
    private static GameObject PadRing(Transform zone)
    {
        var ring = Shapes.Part(zone, "TutorialRing", PrimitiveKind.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(3.4f, 0.02f, 3.4f), Hint.WithAlpha(0.6f));
        ring.SetActive(false);
        return ring;
    }

    private static GameObject PadMarker(Transform zone)
    {
        var marker = Shapes.Part(zone, "TutorialMarker", PrimitiveKind.Cone, new Vector3(0f, 3f, 0f), new Vector3(180f, 0f, 0f), new Vector3(0.7f, 0.9f, 0.7f), Hint);
        marker.SetActive(false);
        return marker;
    }

    private static GameObject HirePrompt(Transform companyCanvas) => Banner(companyCanvas, "TapHireHint", "Tap Buy to hire your first helper", new Vector2(0f, -450f));

    /// <summary>
    /// Neither the panel nor its label takes raycasts, so touches on a banner still reach the
    /// joystick area beneath.
    /// </summary>
    private static GameObject Banner(Transform companyCanvas, string name, string text, Vector2 at)
    {
        var panel = UIParts.Panel(name, companyCanvas, Palette.Go, UIParts.Top, at, new Vector2(900f, 120f));
        panel.RaycastTarget = false;
        UIParts.Label("Text", panel.Transform, text, 50f, Palette.TextLight).RaycastTarget = false;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A board by the start point that dissolves away when the tutorial is over.</summary>
    private static TutorialDisappear WelcomeSign(Transform view, Vector3 at)
    {
        var board = Shapes.Part(view, "WelcomeSign", PrimitiveKind.Cube, at + new Vector3(0f, 1.2f, 0f), new Vector3(2.4f, 1f, 0.1f), Hint);
        var dissolve = board.AddComponent<TutorialDisappear>();
        dissolve.renderer = board.GetComponent<MeshRenderer>();
        dissolve.duration = 1.2f;
        // The board is switched off once the dissolve ends, so it does not stay in the scene as an
        // active, invisible object.
        dissolve.onComplete.AddListener(() => board.SetActive(false));
        return dissolve;
    }
}
