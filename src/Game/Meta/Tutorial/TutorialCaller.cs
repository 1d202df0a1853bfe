using Engine;
using Engine.Navigation;
using Engine.Storage;
using StickoryControls;
using Vorlane;

/// <summary>
/// The company view's step tutorial: one child per step, exactly the current one shown, the step
/// saved under "MetaTutorialIndex" (-1 once over), with guide objects switched by step: a pointer,
/// a ground arrow, split hints, the way back to the city, the endless phase's object and an event.
/// A finished tutorial stays finished: advancing from -1 does nothing.
/// </summary>
public class TutorialCaller : Behaviour
{
    public const string Log = "TutorArrow";

    public static TutorialCaller? Instance;

    public int index;
    public FollowTutor? tutor;
    public int tutorHalveIndex = -2;
    public List<GameObject> tutorialHalves = [];
    public SensitiveJoystick? joy;
    public NavAgent? agent;
    public Transform? pos;
    public int infinityIndex = -2;
    public GameObject? infinity;
    public int arrowIndex = -2;
    public MetaArrow? arrow;
    public GameObject? backCity;
    public EventList onFinish = new();
    public int customIndex = -2;
    public EventList customEvent = new();

    public bool IsOver => index < 0;

    protected override void OnCreate()
    {
        Instance = this;
        MetaTutorialHook.Next = Next;
        index = Preferences.GetInt(MetaTutorialHook.StepKey, 0);
        Call();
        Half(2, false);
        if (index == infinityIndex)
            Finish(false);
    }

    protected override void OnStart() => arrow?.Show(index == arrowIndex + 1);

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Instance = null;
        if (MetaTutorialHook.Next == Next)
            MetaTutorialHook.Next = null;
    }

    /// <summary>Shows the current step and its guide objects.</summary>
    public void Call() => Call(index, index);

    /// <summary>Shows step <paramref name="ind"/>; with <paramref name="setMain"/> it becomes the saved step.</summary>
    public void Call(int ind, bool setMain)
    {
        if (setMain)
        {
            index = ind;
            Save(ind);
        }
        Call(ind, index);
    }

    private void Call(int shown, int current)
    {
        tutor?.GameObject.SetActive(false);
        backCity?.SetActive(shown < 0);
        Half(0, shown == tutorHalveIndex);
        Half(1, shown == tutorHalveIndex);
        infinity?.SetActive(current == infinityIndex);
        if (shown == customIndex)
            customEvent.Invoke();
        arrow?.Show(current == arrowIndex);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(shown >= 0 && shown == i);
    }

    /// <summary>Advances one step; past the last the tutorial is over. Once over it stays over.</summary>
    public void Next()
    {
        if (IsOver)
            return;
        index += 1;
        if (index >= Transform.ChildCount)
            index = -1;
        Save(index);
        PrefsManager.AddName(MetaTutorialHook.StepKey, Prefs.EType.Int);
        Call();
        Half(2, index == tutorHalveIndex);
        if (IsOver)
            onFinish.Invoke();
    }

    public void Finish()
    {
        tutor?.GameObject.SetActive(false);
        index = -1;
        Save(-1);
        Call();
        backCity?.SetActive(true);
        onFinish.Invoke();
    }

    /// <summary>Ends the tutorial unless <paramref name="value"/> is set.</summary>
    public static void Finish(bool value)
    {
        if (!value && Instance.Alive())
            Instance.Finish();
    }

    /// <summary>The third split hint at the split-hint step; shown, it also puts the player back at its start point.</summary>
    public static void TutorHalve(bool value)
    {
        if (Instance is not { } caller || !caller.IsAlive)
            return;
        if (caller.index != caller.tutorHalveIndex)
        {
            caller.Half(2, false);
            return;
        }
        caller.Half(2, value);
        if (!value)
            return;
        caller.joy?.Reset();
        if (caller.pos is not null)
            caller.agent?.Warp(caller.pos.Position);
        caller.arrow?.Show(false);
    }

    public void SetTutorTarget(Transform target)
    {
        Engine.Log.Info(Log);
        if (tutor is null)
            return;
        tutor.GameObject.SetActive(true);
        tutor.SetTarget(target);
    }

    /// <summary>Aims the pointer at the first child of <paramref name="tr"/> as soon as it has one.</summary>
    public void SetTut(Transform tr) => StartRoutine(AimWhenFilled(tr));

    private System.Collections.IEnumerator AimWhenFilled(Transform tr)
    {
        yield return new WaitUntil(() => !tr.Alive() || tr.ChildCount > 0);
        if (tr.Alive())
            SetTutorTarget(tr.GetChild(0));
    }

    private void Half(int i, bool shown)
    {
        if (i < tutorialHalves.Count)
            tutorialHalves[i].SetActive(shown);
    }

    private static void Save(int step) => Preferences.SetInt(MetaTutorialHook.StepKey, step);
}
