using Engine;
using Engine.Cameras;
using Engine.Physics;

/// <summary>
/// The upgrade pad: while the player stands on it the upgrade panel is open, its close-up camera
/// takes over and the upgrade rows refresh their buy state; leaving it closes the panel and is a
/// natural break for an interstitial. In the A/B modes at "level" 1 it also runs a three-step hint.
/// </summary>
public class UpgradeGround : Behaviour
{
    public const string PlayerTag = "Player";
    public const int CloseUpPriority = 20;

    /// <summary>The rows refresh on entering and then on every this-many-th stay report.</summary>
    public const int StayReportsPerRefresh = 6;

    public static UpgradeGround? instance;

    /// <summary>Designer-set: the upgrade panel.</summary>
    public TabManager? upgrade;

    /// <summary>Designer-set: the pad's close-up camera.</summary>
    public VirtualCamera? cam;

    /// <summary>Stay reports since the last refresh.</summary>
    public int a;

    /// <summary>Designer-set: the hint objects of the A/B sequence.</summary>
    public GameObject? obj1;
    public GameObject? obj2;
    public GameObject? obj3;

    /// <summary>The step of the hint sequence, 1 to 4.</summary>
    public int value;

    /// <summary>Set by <see cref="SetUpDone"/>; until then leaving the pad in the hint level points the arrow back at it.</summary>
    public bool upDone;

    private static bool HintLevel
        => ABManager.AbValue != ABManager.ABValue.Default && PlayerData.intData[GManager.LevelKey, 0] == 1;

    private static GManager? Holder => GManager.instance.Alive() ? GManager.instance : null;

    private static bool TutorialOn => Holder is { useTutorial: true } && Tutorial.Instance.Alive();

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (HintLevel)
            Show(1);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag))
            return;
        a = 0;
        var gm = Holder;
        gm?.uIItems.changeUI?.SetActive(false);
        upgrade!.Call();
        if (cam is not null)
            cam.Priority = CloseUpPriority;
        gm?.CheckCanBuy();
        if (TutorialOn && gm is { isFull: false } && Arrow.instance.Alive() && Arrow.instance.IsThis(Transform))
            Arrow.instance.ShowStop();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PlayerTag))
            return;
        a++;
        if (a < StayReportsPerRefresh)
            return;
        a = 0;
        Holder?.CheckCanBuy();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag))
            return;
        Holder?.uIItems.changeUI?.SetActive(true);
        upgrade!.Off();
        if (cam is not null)
            cam.Priority = 0;
        if (HintLevel && !upDone && Arrow.instance.Alive())
            Arrow.instance.ShowStart(Transform, false, null);
        if (TutorialOn)
            Tutorial.Instance!.OnClose();
        InterstitialManager.Instance.InterstitialCall();
    }

    /// <summary>The next step of the hint sequence; steps run only in order, and only in the hint level.</summary>
    public void ObjSet(int i)
    {
        if (!HintLevel)
            return;
        switch (i, value)
        {
            case (1, 0):
                Show(1);
                break;
            case (2, 1):
                Show(2);
                break;
            case (3, 2):
                Show(3);
                break;
            case (not (1 or 2 or 3), 3):
                Show(4);
                break;
        }
    }

    public void SetUpDone() => upDone = true;

    /// <summary>Shows hint <paramref name="step"/> alone (step 4 hides all three) and records the step.</summary>
    private void Show(int step)
    {
        obj1!.SetActive(step == 1);
        obj2!.SetActive(step == 2);
        obj3!.SetActive(step == 3);
        value = step;
    }
}
