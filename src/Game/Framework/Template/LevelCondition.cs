/*
 * Drives a level's pause state with tweens: Pause takes levelSpeed from 1 to 0, and both Resume
 * overloads bring it back through SpeedUp. levelCondition follows each tween, with a Preparing
 * value while it runs and the final value on completion. The blur is a separate tween on the depth
 * of field found in OnEnable, and the level's state and volume come from the LevelManager
 * singleton.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Core.Manager;

/// <summary>Pauses and resumes the running template level with a depth-of-field blur and an optional countdown.</summary>
public class LevelCondition : EzExtensions<LevelManager>
{
    private const float SpeedSeconds = 0.3f;
    private const float BlurDelay = 1.5f;
    private const float BlurSeconds = 0.3f;
    private const float ClearSeconds = 0.1f;
    private const int SharpFocus = 1;
    private const int BlurredFocus = 300;
    private static readonly Vector3 PoppedScale = new(1.5f, 1.5f, 1.5f);

    public LevelConditionType levelCondition = LevelConditionType.Playing;
    public EventList<bool> onPause = new();
    public EventList<bool> onResume = new();
    public UIText? countDownUI;
    public float levelSpeed = 1f;

    /// <summary>
    /// Null when the level has no live volume, or its profile has no depth of field; pausing then
    /// works without blur.
    /// </summary>
    private DepthOfField? _dof;

    /// <summary>True while paused and while coming back from a pause.</summary>
    public bool IsPaused => levelCondition is LevelConditionType.Paused or LevelConditionType.PreparingToPlay;

    public void Pause()
    {
        // Comes before the state check, so the blur is scheduled in any level state.
        if (_dof is { } dof)
            Tweens.Value(SharpFocus, BlurredFocus, BlurSeconds, v => dof.FocalLength = v).SetDelay(BlurDelay);
        if (BaseInstance.state != LevelState.Running)
            return;
        // Int end points make this a whole-number tween, so levelSpeed switches from 1 to 0
        // without fractions between.
        Tweens.Value(1, 0, SpeedSeconds, v =>
            {
                levelSpeed = v;
                levelCondition = LevelConditionType.PreparingToPause;
            })
            .OnComplete(() =>
            {
                // Listeners run before the condition becomes Paused, so IsPaused is still false
                // for them.
                onPause.Invoke(true);
                levelCondition = LevelConditionType.Paused;
            });
    }

    public void Resume()
    {
        if (_dof is { } dof)
            Tweens.Value(dof.FocalLength, SharpFocus, ClearSeconds, v => dof.FocalLength = v);
        if (BaseInstance.state != LevelState.Running)
            return;
        SpeedUp(0f);
    }

    /// <summary>
    /// Counts down on screen while SpeedUp waits the same number of seconds; it neither checks the
    /// level state nor touches the blur.
    /// </summary>
    public void Resume(int delay)
    {
        if (countDownUI.Alive())
        {
            var text = countDownUI;
            text.GameObject.SetActive(true);
            Tweens.Value((float)delay, 0f, delay, x =>
                {
                    // Rounding up shows each number for a full second. At x = 2.3 the text is 3
                    // and n - x is 0.7, giving a scale of 1.15; each number starts at 1.5 and
                    // shrinks to 1.
                    var n = MathF.Ceiling(x);
                    text.Text = ((int)n).ToString();
                    text.Transform.LocalScale = Extension.Remap(n - x, 1f, 0f, Vector3.One, PoppedScale);
                })
                .OnComplete(() => text.GameObject.SetActive(false));
        }
        SpeedUp(delay);
    }

    protected override void OnEnable()
    {
        var volume = BaseInstance.volume;
        _dof = volume.Alive() ? volume.Profile?.DepthOfField : null;
        if (_dof is not null)
            _dof.FocalLength = SharpFocus;
        // Beyond the focus reset this has effect only if the level is already running.
        Resume();
    }

    private void SpeedUp(float delay)
    {
        Tweens.Value(0, 1, SpeedSeconds, v =>
            {
                levelSpeed = v;
                levelCondition = LevelConditionType.PreparingToPlay;
            })
            .SetDelay(delay)
            .OnComplete(() =>
            {
                // Listeners still see IsPaused as true, since Playing is set after them.
                onResume.Invoke(true);
                levelCondition = LevelConditionType.Playing;
            });
    }
}
