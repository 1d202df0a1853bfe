using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// The base of picked-up world items: its kind, its cached bounds (taken from the renderer of its
/// first child) and a time gate that lets a per-frame check act at most every 0.05 s.
/// </summary>
public class Item : Behaviour
{
    private const float SkipSeconds = 0.05f;

    public bool isShaking;
    public Renderer? render;
    public Outline? outline;
    public Vector3 _localCenter;
    public Vector3 _localSize;
    public ItemType itemType;
    public float check;
    public float frameInd;

    /// <summary>The cached bounds, following the item's position.</summary>
    public AxisBox Bound => AxisBox.FromCenterSize(Transform.Position + _localCenter, _localSize);

    public bool SkipFrame => frameInd > 0f;

    protected override void OnStart()
    {
        isShaking = false;
        frameInd = Time.TimeSinceStart;
        SetBound();
    }

    public void SetBound()
    {
        if (render is null)
            return;
        var bounds = render.Bounds;
        _localCenter = Transform.InverseTransformPoint(bounds.Center);
        _localSize = bounds.Size;
    }

    /// <summary>False, and the gate restarts, once more than 0.05 s have passed; true in between.</summary>
    public bool Skipper()
    {
        var now = Time.TimeSinceStart;
        if (now - frameInd <= SkipSeconds)
            return true;
        frameInd = now;
        return false;
    }

    /// <summary>Takes the renderer and the bounds from the item's first child; scene builders call it once the item is dressed.</summary>
    public void OnValidate()
    {
        render = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Renderer>() : null;
        SetBound();
        check = (float)itemType;
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
