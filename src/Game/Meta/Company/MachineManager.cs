/*
 * Gives other code the picture names through the static Instance, and keeps two materials
 * scrolling. OnStart begins one endless tween whose value Scroll writes to both, so mat and mat2
 * must be set by then.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>The pictures the area locks show (currencies, ad available or not) and the conveyor belts' scrolling.</summary>
public class MachineManager : Behaviour
{
    public const string BaseMap = "_BaseMap";

    public static MachineManager? Instance;

    public string? moneyIcon;
    public string? copperIcon;
    public string? silverIcon;
    public string? goldIcon;
    public string? adAv;
    public string? adNan;
    public _0._1._6.Area[] areas = [];
    public Material? mat;
    public Material? mat2;
    public float spd = 1f;

    /// <summary>The ad picture: available or not.</summary>
    public string? AdIcon => AdManager.AdAvailable ? adAv : adNan;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // Leaves the field alone when another instance has already taken it over.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        // The value runs evenly from 0 to -1 and restarts; on a repeating texture a whole-unit
        // jump doesn't show.
        Tweens.Value(0f, -1f, spd, Scroll).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetTarget(this);
    }

    private void Scroll(float x)
    {
        mat!.SetTextureOffset(BaseMap, new Vector2(0f, x));
        mat2!.SetTextureOffset(BaseMap, new Vector2(x, 0f));
    }

    public class RefOne(bool value)
    {
        public bool value = value;
    }

    public record struct RefTwo(bool value);
}
