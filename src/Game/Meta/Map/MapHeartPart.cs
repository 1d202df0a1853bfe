using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Tweening;

/// <summary>A screen marker over a map figure: it pops in over its figure and, unless it stays, pops out again.</summary>
public class MapHeartPart : Behaviour
{
    private const float SetDelay = 0.1f;

    public static MapHeartPart? instance;

    public float dur1 = 0.4f;
    public float delay = 1.5f;
    public float dur2 = 0.3f;
    public Ease ease = Ease.OutBack;
    /// <summary>Screen units above the figure.</summary>
    public float height = 120f;
    /// <summary>Pops in and stays, without following its figure.</summary>
    public bool isInfinity;
    public Transform? tr;
    public Camera? main;

    public void Set() => this.Wait(SetDelay, Pop);

    protected override void OnCreate()
    {
        instance = this;
        tr = Transform.Root;
        main = Camera.Main;
        Transform.LocalScale = Vector3.Zero;
    }

    private void Pop()
    {
        // A screen marker stays upright on the screen however its figure is turned.
        Transform.Rotation = Quaternion.Identity;
        if (!isInfinity && main is not null && tr is not null)
            Transform.Position = main.WorldToScreenPoint(tr.Position) + new Vector3(0f, height, 0f);
        var grow = Transform.TweenScale(1f, dur1).SetEase(ease);
        if (isInfinity)
            return;
        grow.OnComplete(() => Transform.TweenScale(0f, dur2).SetEase(ease).SetDelay(delay).OnComplete(() => GameObject.SetActive(false)));
    }
}
