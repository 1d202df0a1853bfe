using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>A gem flyer in the HUD: it bursts out to a random point, flies to the gem counter and credits one gem.</summary>
public class StarGem : Behaviour
{
    private const float MinDirection = 0.00001f;

    /// <summary>Designer-set: the burst distance.</summary>
    public float moneyDistance;

    /// <summary>The burst point.</summary>
    public Vector2 target;

    /// <summary>Designer-set: the burst time and the time to the counter.</summary>
    public float moveDur;
    public float backDur;

    protected override void OnStart()
    {
        var direction = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        direction = direction.Length() > MinDirection ? Vector2.Normalize(direction) : Vector2.Zero;
        var position = Transform.Position;
        target = new Vector2(position.X, position.Y) + direction * moneyDistance;

        var counter = GManager.instance.Alive() && GManager.instance.gemTarget.Alive()
            ? GManager.instance.gemTarget.Position
            : new Vector3(target, 0f);
        Tweens.Sequence()
            .Append(Transform.TweenMove(new Vector3(target, 0f), moveDur).SetEase(Ease.OutCubic))
            .Append(Transform.TweenMove(counter, backDur).SetEase(Ease.Linear))
            .AppendCallback(Arrive)
            .SetTarget(this);
    }

    private void Arrive()
    {
        if (GManager.instance.Alive())
            GManager.instance.AddGems(1);
        GameObject.SetActive(false);
    }
}
