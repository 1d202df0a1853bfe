/*
 * Runs two routines side by side from Work: one removes papers, the other lays out bills. They are
 * linked by the desk's child count, which stands for the papers left. When DOSubmitPapers finds
 * none, it stops the bill routine and resets the stack height.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>A desk that turns the papers on it (its children) into stacked dollar bills.</summary>
public class workDesk : Behaviour
{
    private const float LayerHeight = 0.5f;
    private const float BillScale = 0.7f;

    public Transform? DollarPlace;
    public GameObject? Dollar;
    public float YAxis;

    /// <summary>
    /// Null until OnCreate has run, so Work must not be called earlier.
    /// </summary>
    [NonSerialized] private IEnumerator? makeMoneyIE;
    /// <summary>
    /// Kept so that DOSubmitPapers can stop the bills as soon as it finds the desk empty, without
    /// waiting for MakeMoney's own check.
    /// </summary>
    [NonSerialized] private Routine? _making;

    /// <summary>Starts the work: a paper goes every second after two, and bills come out while papers are left.</summary>
    public void Work()
    {
        Log.Info("AAA");
        StartRoutine(SubmitEverySecond());
        _making = StartRoutine(makeMoneyIE!);
    }

    public void DOSubmitPapers()
    {
        if (Transform.ChildCount > 0)
        {
            // Papers go from the last child backwards.
            Destroy(Transform.GetChild(Transform.ChildCount - 1).GameObject, 1f);
            return;
        }
        var parent = Transform.Parent;
        if (parent is not null && parent.ChildCount > 0)
        {
            var renderer = parent.GetChild(parent.ChildCount - 1).GameObject.GetComponent<MeshRenderer>();
            if (renderer is not null)
                renderer.Enabled = true;
        }
        StopRoutine(_making);
        // The next bill height starts from the ground again.
        YAxis = 0f;
    }

    protected override void OnCreate() => makeMoneyIE = MakeMoney();

    private IEnumerator SubmitEverySecond()
    {
        yield return new WaitSeconds(2f);
        while (true)
        {
            DOSubmitPapers();
            yield return new WaitSeconds(1f);
        }
    }

    private IEnumerator MakeMoney()
    {
        yield return new WaitRealSeconds(2f);
        var slots = DollarPlace ?? throw new InvalidOperationException($"{Name}: {nameof(DollarPlace)} is not set.");
        var bill = Dollar ?? throw new InvalidOperationException($"{Name}: {nameof(Dollar)} is not set.");
        var i = 0;
        while (Transform.ChildCount > 0)
        {
            var slot = slots.GetChild(i);
            // The slot gives only X, Z and rotation; the height is YAxis itself, whatever the
            // slot's own Y.
            var copy = Instantiate(bill, new Vector3(slot.Position.X, YAxis, slot.Position.Z), slot.Rotation);
            copy.SetActive(true);
            copy.Transform.LocalScale = Vector3.Zero;
            copy.Transform.TweenScale(BillScale, 0.5f).SetEase(Ease.OutElastic);
            // With four slots, the fifth bill returns to slot 0, 0.5 higher than the first.
            if (i == slots.ChildCount - 1)
            {
                i = 0;
                YAxis += LayerHeight;
            }
            else
            {
                i++;
            }
            yield return new WaitRealSeconds(3f);
        }
    }
}
