using System.Numerics;
using Engine;

/// <summary>
/// The guidance arrow: it turns on the ground towards a target (a transform or a fixed point) and
/// hides its model while near it; a pointing with hide-stop stops for good there and runs its action.
/// Stopped and hidden from creation until the first <see cref="ShowStart(Transform, bool, Action?, float)"/>.
/// </summary>
public class Arrow : Behaviour
{
    public static Arrow? instance;

    /// <summary>The target of the transform form of <see cref="ShowStart(Transform, bool, Action?, float)"/>.</summary>
    public Transform? target;

    /// <summary>The target of the point form.</summary>
    public Vector3 tarV;

    public bool useTransform = true;

    /// <summary>Designer-set: the local position of the first child, the arrow's offset from its pivot.</summary>
    public Vector3 dis;

    /// <summary>Designer-set: the horizontal distance to the target below which the arrow hides.</summary>
    public float hideDis;

    /// <summary>The last horizontal direction to the target.</summary>
    public Vector3 rot;

    /// <summary>Designer-set: the visible arrow.</summary>
    public GameObject? model;

    /// <summary>Stop for good once near the target.</summary>
    public bool offWhenHide;

    public bool isstop = true;

    /// <summary>Run when the arrow stops; stays stored until the next pointing.</summary>
    public Action? ac;

    /// <summary>Keep the arrow's model hidden even while it points.</summary>
    public bool offModel;

    protected override void OnCreate()
    {
        instance = this;
        ShowStop();
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).LocalPosition = dis;
    }

    /// <summary>Points at <paramref name="tr"/>; with <paramref name="offWhenHide"/> it stops once there and runs <paramref name="action"/>. The designer-set <see cref="hideDis"/> decides the distance.</summary>
    public void ShowStart(Transform tr, bool offWhenHide, Action? action, float hideDis = 0f)
    {
        Begin(offWhenHide, action);
        target = tr;
        useTransform = true;
        Show();
    }

    /// <summary>Points at a fixed world point.</summary>
    public void ShowStart(Vector3 point, bool offWhenHide, Action? action, float hideDis = 0f)
    {
        Begin(offWhenHide, action);
        tarV = point;
        useTransform = false;
        Show();
    }

    private void Begin(bool hideStop, Action? action)
    {
        // The previous pointing's action runs before it is replaced.
        if (!isstop)
            ShowStop();
        isstop = false;
        ac = action;
        offWhenHide = hideStop;
    }

    private void Show()
    {
        Enabled = true;
        model?.SetActive(true);
    }

    public void ShowStop()
    {
        isstop = true;
        ac?.Invoke();
        Enabled = false;
        model?.SetActive(false);
    }

    /// <summary>
    /// Whether the arrow is pointing at <paramref name="t"/> now: a point pointing or a stopped arrow
    /// keeps its old transform, which must not count, or a pad once pointed at would stop a later pointing.
    /// </summary>
    public bool IsThis(Transform t) => !isstop && useTransform && target == t;

    /// <summary>Where the arrow points: the target transform's position or the point.</summary>
    public Vector3 TargetPoint => useTransform && target.Alive() ? target!.Position : tarV;

    protected override void OnFrame()
    {
        if (useTransform && !target.Alive())
            return;
        var own = Transform.Position;
        var to = TargetPoint;
        rot = new Vector3(to.X - own.X, 0f, to.Z - own.Z);
        if (rot.LengthSquared() > 1e-8f)
            Transform.Forward = rot;
        if (rot.Length() < hideDis)
        {
            if (offWhenHide)
                ShowStop();
            model?.SetActive(false);
            return;
        }
        model?.SetActive(!offModel);
    }
}
