/*
 * Each Load method hands Switch one action that swaps two object lists and then raises that view's
 * event. Switch passes the action to the transition overlay, or runs it directly when there is
 * none. The over flag, stored when a view is entered, decides whether LoadMain swaps the groups
 * back or loads the map scene instead.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vorlane;

/// <summary>
/// Switches the play scene between the main view, the skins view and the company view: object
/// groups swapped behind the transition overlay, each switch followed by its designer-wired event.
/// </summary>
public class SkinSceneLoader : Behaviour
{
    public const string CompanyButtonKey = "isCompanyButtonAppeared";

    /// <summary>Where the level's player stands again after the company view: the level's start point, facing forward.</summary>
    public static readonly Vector3 PlayerBack = new(0f, 1.162f, -1.5f);

    public static SkinSceneLoader? instance;

    public List<GameObject> offs = [];
    public List<GameObject> others = [];
    public List<GameObject> companyDisable = [];
    public List<GameObject> companyEnable = [];
    public EventList onMain = new();
    public EventList onSkin = new();
    public EventList onMainCompany = new();
    public EventList onCompany = new();
    public bool over;
    public Transform? companyA;
    public UIImage? bg;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void LoadSkin(bool over)
    {
        InterstitialManager.Instance.InterstitialCall();
        // Stored at once, outside the switched action, so LoadMain reads the right value even if
        // the overlay has not run the action yet.
        this.over = over;
        Switch(() =>
        {
            // Groups are swapped before the event fires, so its listeners find the new view's
            // objects already active.
            SetAll(offs, false);
            SetAll(others, true);
            onSkin.Invoke();
        });
    }

    public void LoadMain()
    {
        // After LoadSkin(true) there is no play view to return to here: the map scene is loaded,
        // and neither the lists nor onMain are touched.
        if (over)
        {
            SceneLoader.Load(GManager.MapScene);
            return;
        }
        Switch(() =>
        {
            SetAll(offs, true);
            SetAll(others, false);
            onMain.Invoke();
        });
    }

    public void LoadCompany(bool over)
    {
        PrefsManager.SetBool(CompanyButtonKey, true);
        if (bg is not null)
            bg.Enabled = false;
        // Stops tweens still running on companyA, which would otherwise keep moving it during and
        // after the switch.
        if (companyA is not null)
            Tweens.Kill(companyA);
        this.over = over;
        Switch(() =>
        {
            SetAll(companyDisable, false);
            SetAll(companyEnable, true);
            onCompany.Invoke();
        });
    }

    /// <summary>
    /// Unlike LoadMain, this ignores over and restores the groups whichever value LoadCompany
    /// stored.
    /// </summary>
    public void LoadMainFromCompany() => Switch(() =>
    {
        SetAll(companyDisable, true);
        SetAll(companyEnable, false);
        if (Player.instance is { } player)
        {
            player.Transform.Position = PlayerBack;
            player.Transform.Rotation = Quaternion.Identity;
        }
        onMainCompany.Invoke();
    });

    private static void Switch(Action action)
    {
        // A destroyed overlay can still be referenced, hence the IsAlive test; without a live one
        // the switch happens immediately.
        if (SceneSwtich.instance is { } overlay && overlay.IsAlive)
            overlay.Call(action);
        else
            action();
    }

    private static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var go in objects)
            go.SetActive(active);
    }
}
