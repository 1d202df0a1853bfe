using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Tweening;

/// <summary>
/// A full-screen transition panel: it uncovers the screen when it is created, covers it before a scene
/// loads (<see cref="Switch"/>) or around an action (<see cref="Run"/>), and is inactive while open.
/// </summary>
public abstract class SwitchPanel : Behaviour
{
    /// <summary>The panel created last.</summary>
    public static SwitchPanel? instance;

    /// <summary>Seconds of each cover and uncover.</summary>
    public float duration = 0.5f;
    /// <summary>The ease of uncovering.</summary>
    public Ease easeIn = Ease.InOutQuad;
    /// <summary>The ease of covering.</summary>
    public Ease easeOut = Ease.InOutQuad;

    /// <summary>Covers the screen, then stops every tween and loads <paramref name="n"/>; empty means the active scene.</summary>
    public abstract void Switch(string n);

    /// <summary>Covers the screen, runs <paramref name="action"/> once, then uncovers.</summary>
    public abstract void Run(Action action);

    protected override void OnCreate() => instance = this;

    /// <summary>The main camera's pixel size, which the panels fit.</summary>
    protected static Vector2 ScreenSize
    {
        get
        {
            var camera = Camera.Main ?? throw new InvalidOperationException("A transition panel needs a main camera to size itself.");
            return new Vector2(camera.PixelWidth, camera.PixelHeight);
        }
    }

    /// <summary>Shows the covered or the open state at once.</summary>
    protected abstract void Jump(bool covered);

    /// <summary>A tween from the present state to the covered or the open state over <see cref="duration"/>.</summary>
    protected abstract Tween TweenTo(bool covered);

    /// <summary>Where uncovering starts from: the covered state, unless a panel needs another start.</summary>
    protected virtual void JumpToUncoverStart() => Jump(covered: true);

    protected void Uncover()
    {
        JumpToUncoverStart();
        TweenTo(covered: false).SetEase(easeIn).OnComplete(() => GameObject.SetActive(false));
    }

    protected void SwitchBehindCover(string n)
    {
        var scene = n.Length == 0 ? SceneLoader.ActiveSceneName : n;
        Cover(() =>
        {
            Tweens.KillAll();
            SceneLoader.Load(scene);
        });
    }

    protected void RunBehindCover(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Cover(() =>
        {
            try
            {
                action();
            }
            finally
            {
                Uncover();
            }
        });
    }

    private void Cover(Action covered)
    {
        GameObject.SetActive(true);
        Jump(covered: false);
        TweenTo(covered: true).SetEase(easeOut).OnComplete(covered);
    }
}
