using Engine;

/// <summary>
/// The reveal-step runner: a reveal briefly hands the view to the current level's step camera and
/// then switches that step's objects on. It also points the arrow at the water and the upgrade pad.
/// </summary>
public class TutorMaker : Behaviour
{
    public const int RevealPriority = 30;
    public const float RevealObjectsDelay = 1.4f;
    public const float RevealSeconds = 2f;
    private const float InitDelay = 0.1f;

    public static TutorMaker? Instance;

    /// <summary>Designer-set: switched off at start in the default mode.</summary>
    public GameObject? skinHide;

    /// <summary>Designer-set: one step per level, indexed by the saved level clamped to the list.</summary>
    public List<EzTutor> tutors = [];

    /// <summary>Designer-set: the water target of the first washing level.</summary>
    public Transform? water;

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        if (!InAbMode)
            skinHide?.SetActive(false);
        else
            this.Wait(InitDelay, Init);
    }

    /// <summary>The current step, or none when the scene gives no steps.</summary>
    private EzTutor? Current()
    {
        if (tutors.Count == 0)
            return null;
        return tutors[Math.Clamp(PlayerData.intData[GManager.LevelKey, 0], 0, tutors.Count - 1)];
    }

    /// <summary>Hides the current step's objects until its reveal.</summary>
    public void Init()
    {
        if (Current() is not { } step)
            return;
        foreach (var go in step.objectsToHide)
            go?.SetActive(false);
    }

    /// <summary>Runs the reveal step of the current level.</summary>
    public void Reveal()
    {
        if (Current() is not { } step)
            return;
        if (step.cam is not null)
            step.cam.Priority = RevealPriority;
        InputRelease.InputReset();
        this.Wait(RevealObjectsDelay, () =>
        {
            foreach (var go in step.objectsToReveal)
                go?.SetActive(true);
        });
        this.Wait(RevealSeconds, () =>
        {
            if (step.cam is not null)
                step.cam.Priority = 0;
            step.onReveal.Invoke();
        });
    }

    public void ShowWater() => Point(water);

    public void ShowGround() => Point(UpgradeGround.instance.Alive() ? UpgradeGround.instance.Transform : null);

    private static void Point(Transform? target)
    {
        if (!Arrow.instance.Alive() || target is null)
            return;
        Arrow.instance.offModel = false;
        Arrow.instance.ShowStart(target, false, null);
    }
}
