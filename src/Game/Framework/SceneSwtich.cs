using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The full-screen overlay of a scene: it uncovers the scene when it starts, covers the screen before
/// another scene loads, and covers a switch made behind it. Its object is active only while it covers
/// or uncovers. It goes first in its scene so that the tweens it kills on creation are the old scene's.
/// </summary>
[ExecutionOrder(-1000)]
public class SceneSwtich : Behaviour
{
    private const float BarHideSeconds = 0.3f;

    /// <summary>The overlay of the current scene: the last one created.</summary>
    public static SceneSwtich? instance;

    /// <summary>Taken from this object when created; 0 is clear, 1 covers the screen.</summary>
    public UITransitionEffect? transitionEffect;

    /// <summary>Designer-set seconds of every cover and uncover.</summary>
    public float duration = 0.5f;

    /// <summary>Designer-set, optional: a bar filled by <see cref="ProgressReady"/>.</summary>
    public UISlider? progress;

    public Sequence? sequence;

    protected override void OnCreate()
    {
        instance = this;
        transitionEffect = GetComponent<UITransitionEffect>();
        // No tween of the scene that is gone may finish in this one.
        Tweens.KillAll();
        if (transitionEffect.Alive())
            transitionEffect.EffectFactor = 1f;
        OnReady();
    }

    /// <summary>Uncovers the screen from fully covered, then hides the overlay.</summary>
    public void OnReady()
    {
        if (!transitionEffect.Alive())
            return;
        transitionEffect.TweenEffectFactor(0f, duration).From(1f).OnComplete(Hide);
    }

    /// <summary>Covers the screen, then loads <paramref name="name"/>; the empty name reloads the active scene.</summary>
    public void SwitchScene(string name)
    {
        if (name.Length == 0)
            name = SceneLoader.ActiveSceneName;
        GameObject.SetActive(true);
        Tweens.KillAll();
        if (!transitionEffect.Alive())
            return;
        transitionEffect.TweenEffectFactor(1f, duration).From(0f).OnComplete(() =>
        {
            Tweens.KillAll();
            SceneLoader.Load(name);
        });
    }

    /// <summary>Covers the screen, runs <paramref name="action"/> behind it, then uncovers.</summary>
    public void Call(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        GameObject.SetActive(true);
        if (!transitionEffect.Alive())
            return;
        var effect = transitionEffect;
        effect.TweenEffectFactor(1f, duration).From(0f).OnComplete(() =>
        {
            // A failing action must not leave the player in front of a covered screen.
            try
            {
                action();
            }
            finally
            {
                effect.TweenEffectFactor(0f, duration).From(1f).OnComplete(Hide);
            }
        });
    }

    /// <summary>Fills the bar, then uncovers; without a bar it uncovers at once.</summary>
    public void ProgressReady()
    {
        if (!progress.Alive())
        {
            OnReady();
            return;
        }
        if (sequence is { IsActive: true, IsPlaying: true })
            sequence.Kill();
        progress.Value = 1f;
        var bar = progress;
        Tweens.DelayedCall(BarHideSeconds, () =>
        {
            OnReady();
            bar.GameObject.SetActive(false);
        }).SetTarget(this);
    }

    private void Hide() => GameObject.SetActive(false);
}
