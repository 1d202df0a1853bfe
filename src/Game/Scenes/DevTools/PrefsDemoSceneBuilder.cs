/*
 * Puts the whole demo together in code: camera, light, field, score keeper, ship, spawner and
 * menu. Build gives the ship's controller and the spawner an inactive template each, made by
 * Template on top of Body, and ends with BuildUi, which adds the score label and the two menu
 * panels. Object names that the scripts also know come from those scripts' constants, such as
 * PrefsDemoController.FirePointName, so a rename belongs there and not here.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The typed store's demo: a top-down shooter on a bounded field whose high-score table lives in the
/// store as one integer array. A scene of its own that the game never loads.
/// </summary>
public static class PrefsDemoSceneBuilder
{
    public const string Name = "PrefsDemo";
    public const string ScoreKey = "PrefsDemoHighScores";
    public const string BulletName = "Bullets";
    public const string EnemyName = "Enemies";

    private static readonly Color Field = Color.FromHex("#1B2A3A");
    private static readonly Color Ship = Color.FromHex("#4FC3F7");
    private static readonly Color Shot = Color.FromHex("#FFE082");
    private static readonly Color Foe = Color.FromHex("#EF5350");

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Color.FromHex("#0D1621");
        // High enough that the whole field fits the portrait window's width.
        camera.Transform.Position = new Vector3(0f, 112f, 0f);
        // A pitch of 90 degrees points the camera straight down at the X-Z plane on which the game
        // is laid out.
        camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        new GameObject("Directional Light").AddComponent<DirectionalLight>().Transform.EulerAngles = new Vector3(60f, 20f, 0f);
        // The slab's top is at -1.5 + 0.1 = -1.4, just under the -1.25 that an enemy cube of 2.5
        // reaches when centred at y = 0. It runs 2 past X_LIMIT on both sides, enough for a ship 3
        // wide standing at the limit.
        Shapes.Part(null, "Field", PrimitiveKind.Cube, new Vector3(0f, -1.5f, 0f),
            new Vector3(2f * PrefsDemoController.X_LIMIT + 4f, 0.2f, 2f * PrefsDemoBullet.FieldEnd), Field);

        var keeper = new GameObject("ScoreKeeper").AddComponent<PrefsDemoScore>();
        keeper.scorePref = ScoreKey;
        var ship = Body(null, PrefsDemoController.PlayerName, PrimitiveKind.Cube, new Vector3(0f, 0f, -16f), new Vector3(3f, 1f, 3f), Ship);
        Shapes.Empty(ship.Transform, PrefsDemoController.FirePointName, new Vector3(0f, 0f, 1f));
        var controller = ship.AddComponent<PrefsDemoController>();
        controller.speed = 24f;
        controller.fireRate = 0.25f;
        controller.health = 3;
        controller.bullet = Template(BulletName, PrimitiveKind.Sphere, new Vector3(0.8f), Shot).AddComponent<PrefsDemoBullet>().GameObject;
        // The controller holds the bullet as a plain game object, so the template's speed is set
        // through its component.
        controller.bullet.GetComponent<PrefsDemoBullet>()!.speed = 40f;

        var spawner = new GameObject("Spawner").AddComponent<PrefsDemoSpawner>();
        spawner.spawnRate = 1.2f;
        var enemy = Template(EnemyName, PrimitiveKind.Cube, new Vector3(2.5f), Foe).AddComponent<PrefsDemoEnemy>();
        enemy.speed = 8f;
        spawner.enemy = enemy.GameObject;

        BuildUi(UICanvas.Create("PrefsDemoCanvas").Transform);
    }

    /// <summary>
    /// A coloured shape with a box collider and a kinematic body without gravity: forces neither
    /// push nor drop it, so its movement has to come from a script.
    /// </summary>
    private static GameObject Body(Transform? parent, string name, PrimitiveKind kind, Vector3 position, Vector3 scale, Color color)
    {
        var go = Shapes.Part(parent, name, kind, position, scale, color);
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return go;
    }

    /// <summary>An inactive original that the ship and the spawner copy.</summary>
    private static GameObject Template(string name, PrimitiveKind kind, Vector3 scale, Color color)
    {
        var go = Body(null, name, kind, Vector3.Zero, scale, color);
        go.SetActive(false);
        return go;
    }

    private static void BuildUi(Transform canvas)
    {
        // Placed on the canvas beside the menu, not inside it, so hiding the menu leaves the score
        // on screen.
        UIParts.Label(PrefsDemoScore.ScoreObjectName, canvas, "Score: 0", 48f, Palette.TextLight, UIParts.Top, new Vector2(0f, -UIParts.SafeMargin), new Vector2(500f, 70f));
        var menu = UIParts.Fill("Menu", canvas).GameObject;
        var panel = UIParts.Panel(PrefsDemoUI.PanelName, menu.Transform, Palette.PanelDark, UIParts.Centre, Vector2.Zero, new Vector2(460f, 420f));
        UIParts.Label("Title", panel.Transform, "Typed store demo", 40f, Palette.TextLight, UIParts.Top, new Vector2(0f, -30f), new Vector2(420f, 60f));
        var high = UIParts.Panel(PrefsDemoUI.HighScoreName, menu.Transform, Palette.PanelDark, UIParts.Centre, Vector2.Zero, new Vector2(460f, 620f));
        // The text area ends 470 below the top of a panel 620 high, and the Back button reaches
        // 140 up from the bottom, which leaves 10 between them.
        var text = UIParts.Place("Text", high.Transform, UIParts.Top, new Vector2(0f, -30f), new Vector2(420f, 440f));
        UIParts.Label("Scores", text.Transform, "", 36f, Palette.TextLight);
        // Added once both panels hang under the menu with their known names, and before the
        // buttons, whose handlers are its methods.
        var ui = menu.AddComponent<PrefsDemoUI>();
        UIParts.Button("Play", panel.Transform, "Play", Palette.Go, UIParts.Centre, new Vector2(0f, 20f), new Vector2(360f, 110f), ui.Play);
        UIParts.Button("HighScores", panel.Transform, "High scores", Palette.Brand, UIParts.Centre, new Vector2(0f, -130f), new Vector2(360f, 110f), ui.HighScoreButton);
        UIParts.Button("Back", high.Transform, "Back", Palette.Retry, UIParts.Bottom, new Vector2(0f, 40f), new Vector2(300f, 100f), ui.BackButton);
    }
}
