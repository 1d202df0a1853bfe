/*
 * Takes the renderer's materials once, on creation; each DoDisappear call then starts a tween that
 * writes the same falling value to them all.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>Dissolves a finished hint: its own materials' "_DissolveValue" runs from 1 to 0, then <see cref="onComplete"/> fires.</summary>
public class TutorialDisappear : Behaviour
{
    public const string DissolveProperty = "_DissolveValue";

    public Renderer? renderer;
    public float duration;
    [NonSerialized] public Material?[] mats = [];
    public EventList onComplete = new();

    protected override void OnCreate()
    {
        if (renderer is not null)
            mats = renderer.Materials;
    }

    /// <summary>
    /// With no renderer the array stays empty, but the tween still runs and onComplete still fires.
    /// </summary>
    public void DoDisappear() => Tweens.Value(1f, 0f, duration, value =>
        {
            foreach (var material in mats)
                material?.SetFloat(DissolveProperty, value);
        })
        .SetTarget(this)
        .OnComplete(onComplete.Invoke);
}
