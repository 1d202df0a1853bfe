/*
 * Assembles a playable level scene in code, from world and cameras to canvases and managers. Build
 * creates the LevelManager first, then passes it to the helpers, which hang their buttons and
 * panels on its events and methods. A run goes from the tap area to the run controls, and from Win
 * or Lose through End to the level's completion. The loading cover and the coin counter have
 * canvases and managers of their own. Several managers are given their references by field, so a
 * helper must finish assigning them before play begins.
 */
using System.Numerics;
using Core.Manager;
using Engine;
using Engine.Cameras;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The template's level scene: a small lit yard under two virtual cameras, the level canvas with its
/// level number, tap-to-start, run controls and end panel, the loading transition and the coin counter.
/// </summary>
public static class TemplateLevelBuilder
{
    /// <summary>
    /// Sets both the length of the offsets array and the angle between its places, so the ring
    /// stays evenly divided when this changes.
    /// </summary>
    private const int CoinOffsets = 25;
    private static readonly Color Dim = Color.FromHex("#1E3A4CDD");

    public static void Build(Scene scene)
    {
        var scenes = new GameObject("SceneManager").AddComponent<Core.Manager.SceneManager>();
        // The same two references are set in the loading scene's builder; keep them alike, so that
        // the manager knows the same scenes whichever one it starts in.
        scenes.loadingScene = new SceneReference(TemplateScenes.Loading);
        scenes.defaultScene = new SceneReference(TemplateScenes.Level);

        BuildWorld();
        BuildCameras();

        var canvas = UICanvas.Create("EzCanvas");
        var level = new GameObject("LevelManager").AddComponent<LevelManager>();
        // The manager needs its canvas and volume, so both are handed over before the helpers add
        // listeners to it.
        level.ezCanvas = canvas.Transform;
        level.volume = Volume();

        var levelIndex = UIParts.Place("LevelIndex", canvas.Transform, UIParts.Top, new Vector2(0f, -120f), new Vector2(700f, 120f));
        UIParts.Label("Text", levelIndex.Transform, "", 80f, Palette.Text);
        BuildRunControls(canvas.Transform, level);
        BuildTapToStart(canvas.Transform, level);
        BuildEndPanel(canvas.Transform, level);
        // The loading canvas sorts at 10 and the coin canvas at 5, so the transition covers the
        // counter as well.
        BuildLoading(UICanvas.Create("LoadingCanvas", sortOrder: 10).Transform);
        BuildCoins(UICanvas.Create("CoinCanvas", sortOrder: 5).Transform);
    }

    private static void BuildWorld()
    {
        var light = new GameObject("Directional Light");
        light.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        light.AddComponent<DirectionalLight>().AmbientColor = Color.FromHex("#8FA8C8");

        // The slab is 0.1 thick and centred at -0.05, which puts its top surface at height 0.
        Shapes.Part(null, "Yard", PrimitiveKind.Cube, new Vector3(0f, -0.05f, 0f), new Vector3(12f, 0.1f, 12f), Color.FromHex("#9FCF6B"));
        // Centred at height 1 and 1.5 tall, the crate spans 0.25 to 1.75. It hovers clear of the
        // yard as it spins, and the sign at 2.6 stays above it.
        var crate = Shapes.Part(null, "Crate", PrimitiveKind.Cube, new Vector3(0f, 1f, 0f), new Vector3(1.5f, 1.5f, 1.5f), Palette.Coin);
        var spin = crate.AddComponent<Rotate>();
        spin.axis = new Vector3(0f, 1f, 0f);
        spin.speed = 45f;
        var outline = crate.AddComponent<Outline>();
        outline.outlineColor = Palette.Text;
        outline.outlineWidth = 3f;
        new GameObject("OutlineUpdater").AddComponent<OutlineUpdater>();
        var sign = Shapes.Empty(null, "Sign", new Vector3(0f, 2.6f, 0f));
        sign.AddComponent<Billboard>();
        var text = sign.AddComponent<WorldText>();
        text.Text = "Template";
        text.Size = 0.6f;
        text.Color = Palette.Text;
    }

    private static void BuildCameras()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.BackgroundColor = Color.FromHex("#BFE6F5");
        // The brain sits on the real camera and drives it from the virtual ones, so the camera
        // object itself needs no position here.
        camera.GameObject.AddComponent<CameraBrain>();

        var manager = new GameObject("CameraManager").AddComponent<CameraManager>();
        // Main starts at priority 10 and the cutscene camera at 0, so the main view is live until
        // the priorities change.
        manager.mainVCam = VirtualCamera("MainVCam", new Vector3(0f, 7f, -9f), 10);
        manager.cutsceneCam = VirtualCamera("CutsceneVCam", new Vector3(6f, 3f, -6f), 0);
    }

    private static VirtualCamera VirtualCamera(string name, Vector3 position, int priority)
    {
        var go = Shapes.Empty(null, name, position);
        // The focus is a separate fixed object at the crate's centre, so the crate's spin has no
        // effect on the aim.
        var focus = Shapes.Empty(null, name + "Focus", new Vector3(0f, 1f, 0f));
        var vcam = go.AddComponent<VirtualCamera>();
        vcam.Priority = priority;
        vcam.LookAt = focus.Transform;
        return vcam;
    }

    /// <summary>
    /// The depth of field effect is present in the profile from the start, so whoever holds the
    /// volume can adjust it without adding it first.
    /// </summary>
    private static PostProcessVolume Volume()
    {
        var volume = new GameObject("PostProcess").AddComponent<PostProcessVolume>();
        volume.Profile = new VolumeProfile { DepthOfField = new DepthOfField() };
        return volume;
    }

    private static void BuildTapToStart(Transform canvas, LevelManager level)
    {
        var tap = UIParts.Fill("TapToStart", canvas).GameObject;
        var area = tap.AddComponent<UIImage>();
        // Fully transparent but still an image, so a tap anywhere on the screen reaches the button
        // while the level stays visible.
        area.Color = new Color(0f, 0f, 0f, 0f);
        var button = tap.AddComponent<UIButton>();
        button.OnClick.AddListener(level.TapToPlay);
        // Hiding the area after the start keeps it from covering the run controls and from
        // starting the level a second time.
        button.OnClick.AddListener(() => tap.SetActive(false));
        UIParts.Label("Hint", tap.Transform, "Tap to start", 90f, Palette.Text, UIParts.Bottom, new Vector2(0f, 420f), new Vector2(900f, 140f));
    }

    /// <summary>
    /// The controls follow the level's events: hidden at first, shown on game start and hidden
    /// again on completion, so Win, Lose and Pause can only be pressed during a run.
    /// </summary>
    private static void BuildRunControls(Transform canvas, LevelManager level)
    {
        var controls = UIParts.Place("RunControls", canvas, UIParts.Bottom, new Vector2(0f, 120f), new Vector2(1000f, 160f)).GameObject;
        controls.SetActive(false);
        level.onGameStart.AddListener(() => controls.SetActive(true));
        level.onComplete.AddListener(() => controls.SetActive(false));
        var size = new Vector2(300f, 140f);
        UIParts.Button("Win", controls.Transform, "Win", Palette.Go, new Vector2(0f, 0.5f), Vector2.Zero, size, () => End(level, LevelStatus.Win));
        UIParts.Button("Lose", controls.Transform, "Lose", Palette.Retry, new Vector2(1f, 0.5f), Vector2.Zero, size, () => End(level, LevelStatus.Lose));

        var condition = new GameObject("LevelCondition").AddComponent<LevelCondition>();
        // The countdown hangs on the canvas rather than on the controls, so its visibility does
        // not depend on theirs. It starts hidden.
        condition.countDownUI = UIParts.Label("CountDown", canvas, "", 260f, Palette.Text, UIParts.Centre, Vector2.Zero, new Vector2(400f, 400f));
        condition.countDownUI.GameObject.SetActive(false);
        UIParts.Button("Pause", controls.Transform, "Pause", Palette.PanelDark, UIParts.Centre, Vector2.Zero, size, () =>
        {
            // One button does both jobs. The else matters: with two separate tests, a press that
            // pauses would find the state Paused and resume at once. In any other state the press
            // does nothing.
            if (condition.levelCondition == LevelConditionType.Playing)
                condition.Pause();
            else if (condition.levelCondition == LevelConditionType.Paused)
                condition.Resume(3);
        });
    }

    private static void End(LevelManager level, LevelStatus status)
    {
        // The status must be set first, because OnLevelComplete takes no argument and the result
        // reaches it only through this field.
        level.status = status;
        level.OnLevelComplete();
    }

    /// <summary>The end panel: child 1 holds the win and lose results, child 2 restarts, child 3 goes on.</summary>
    private static void BuildEndPanel(Transform canvas, LevelManager level)
    {
        var panel = UIParts.Fill("EndPanel", canvas);
        // The dim cover takes child place 0, which is what puts the result at 1, Restart at 2 and
        // Next at 3. Inserting or reordering children here breaks those places.
        UIParts.Cover("Dim", panel.Transform, Dim);
        var result = UIParts.Place("Result", panel.Transform, UIParts.Centre, new Vector2(0f, 200f), new Vector2(860f, 600f));
        // Win and Lose lie at the same place with the same size inside the result, so only one of
        // them should be shown at a time.
        var win = UIParts.Panel("Win", result.Transform, Palette.Panel, UIParts.Centre, Vector2.Zero, new Vector2(860f, 600f));
        UIParts.Label("Title", win.Transform, "Level complete!", 90f, Palette.Go, UIParts.Top, new Vector2(0f, -60f), new Vector2(800f, 140f));
        UIParts.Icon("Coin", win.Transform, Palette.Coin, UIParts.Centre, new Vector2(-120f, -60f), 110f);
        var coins = UIParts.Place("Coins", win.Transform, UIParts.Centre, new Vector2(80f, -60f), new Vector2(300f, 120f));
        UIParts.Label("Amount", coins.Transform, "+0", 80f, Palette.Text);
        var lose = UIParts.Panel("Lose", result.Transform, Palette.Panel, UIParts.Centre, Vector2.Zero, new Vector2(860f, 600f));
        UIParts.Label("Title", lose.Transform, "Try again", 90f, Palette.Retry, UIParts.Top, new Vector2(0f, -60f), new Vector2(800f, 140f));
        UIParts.Button("Restart", panel.Transform, "Restart", Palette.Retry, UIParts.Bottom, new Vector2(0f, 420f), new Vector2(520f, 150f), level.RestartLevel);
        UIParts.Button("Next", panel.Transform, "Next", Palette.Go, UIParts.Bottom, new Vector2(0f, 240f), new Vector2(520f, 150f), level.NextLevel);
    }

    private static void BuildLoading(Transform canvas)
    {
        // The name and bar below are children of this cover, so they appear and disappear together
        // with it.
        var cover = UIParts.Cover("Transition", canvas, Palette.Overlay);
        var loading = new GameObject("LoadManager").AddComponent<LoadManager>();
        loading.transition = cover.GameObject.AddComponent<UITransitionEffect>();
        loading.gameNameText = UIParts.Label("GameName", cover.Transform, "", 120f, Palette.TextLight, UIParts.Centre, new Vector2(0f, 200f), new Vector2(900f, 200f));
        loading.loadingBar = UIParts.Bar("LoadingBar", cover.Transform, Palette.Coin, UIParts.Centre, new Vector2(0f, -200f), new Vector2(700f, 50f));
    }

    private static void BuildCoins(Transform canvas)
    {
        var money = new GameObject("MoneySystem").AddComponent<MoneySystem>();
        var counter = UIParts.Panel("Counter", canvas, Palette.PanelDark, UIParts.TopRight, new Vector2(-UIParts.SafeMargin, -UIParts.SafeMargin), new Vector2(300f, 100f));
        money.moneyUI = UIParts.Label("Money", counter.Transform, "0", 60f, Color.White, UIParts.Centre, new Vector2(40f, 0f), new Vector2(200f, 90f));
        // The target is the anchor at the counter's left edge and carries the coin icon, so its
        // position is also the icon's.
        money.target = UIParts.Place("Target", counter.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(80f, 80f));
        UIParts.Icon("Icon", money.target.Transform, Palette.Coin, UIParts.Centre, Vector2.Zero, 80f);
        money.startPoint = UIParts.Place("Start", canvas, UIParts.Centre, Vector2.Zero, new Vector2(10f, 10f));
        money.offsets = new RectTransform[CoinOffsets];
        for (var i = 0; i < CoinOffsets; i++)
        {
            // Each place is 14.4 degrees past the last, and the radius cycles through 120, 180 and
            // 240. For i = 4 the angle is 57.6 degrees and the radius 180, giving about (96, 152).
            // The changing radius scatters the places instead of forming a single ring.
            var angle = i * MathF.Tau / CoinOffsets;
            var radius = 120f + 60f * (i % 3);
            money.offsets[i] = UIParts.Place($"Offset{i}", canvas, UIParts.Centre, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, new Vector2(10f, 10f));
        }
        money.instanceHolder = UIParts.Fill("Coins", canvas).Transform;
        money.prefab = UIParts.Icon("CoinPrefab", canvas, Palette.Coin, UIParts.Centre, Vector2.Zero, 60f).RectTransform;
        // The prefab is a live object on the canvas serving as a pattern for coins, so it is
        // switched off to keep it from showing in the middle of the screen.
        money.prefab.GameObject.SetActive(false);
    }
}
