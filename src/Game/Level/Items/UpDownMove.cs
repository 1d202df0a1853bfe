using System.Collections;
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Tweening;

/// <summary>
/// A gem thrown out of a box: it pops in, spins, and after <see cref="delayTime"/> flies in
/// <see cref="step"/> frames to the HUD's gem counter, where it adds one gem.
/// </summary>
public class UpDownMove : Behaviour
{
    /// <summary>Spin in degrees per second.</summary>
    public float rotateSpeed;

    /// <summary>Scale on arrival at the counter.</summary>
    public float toScale;

    public float duration;

    /// <summary>Seconds of the pop-in, its ease and the ease's overshoot.</summary>
    public float initScaleDur;
    public Ease ease;
    public float easeForce;

    [NonSerialized] public Tween? t;

    /// <summary>Seconds before it flies; set by the box.</summary>
    public float delayTime;

    /// <summary>Frames of the flight to the counter.</summary>
    public int step;

    protected override void OnStart()
    {
        Transform.LocalScale = Vector3.Zero;
        t = Transform.TweenScale(1f, initScaleDur).SetEase(ease, easeForce).SetTarget(this);
        StartRoutine(Delay());
    }

    protected override void OnFrame() => Transform.EulerAngles += new Vector3(0f, rotateSpeed * Time.DeltaTime, 0f);

    public IEnumerator Delay()
    {
        yield return new WaitSeconds(delayTime);
        t?.Kill();
        var from = Transform.Position;
        var scale = Transform.LocalScale;
        for (var i = 0; i < step; i++)
        {
            var f = (float)i / step;
            Transform.Position = (1 - f) * from + f * CounterPoint(from);
            Transform.LocalScale = (1 - f) * scale + f * new Vector3(toScale);
            yield return null;
        }
        GameObject.SetActive(false);
        if (GManager.instance.Alive())
            GManager.instance.AddGems(1);
    }

    /// <summary>The world point under the HUD's gem image, as far from the camera as the flight's start.</summary>
    private static Vector3 CounterPoint(Vector3 from)
    {
        var gm = GManager.instance;
        var image = gm.Alive() ? gm.uIItems.gemImage : null;
        var cam = Camera.Main;
        if (!image.Alive() || !cam.Alive())
            return from;
        var screen = image.Transform.Position;
        var depth = Vector3.Distance(cam.Transform.Position, from);
        return cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
    }
}
