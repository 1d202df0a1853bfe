/*
 * Chains two moves from OnStart, a random burst and then the flight to the owner, and deactivates
 * the icon at the end.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>A reward icon: bursts a little way out, then flies to the owner's money target and goes.</summary>
public class MissionMoney : Behaviour
{
    public float moneyDistance = 120f;
    public Vector2 target;
    /// <summary>
    /// MissionBtn credits the reward after moveDur + backDur, 0.8 s by default, so changing either
    /// also moves the credit.
    /// </summary>
    public float moveDur = 0.35f;
    public float backDur = 0.45f;

    protected override void OnStart()
    {
        var d = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        // A near-zero vector has no usable direction to normalise; the icon then doesn't burst
        // sideways.
        d = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        var position = Transform.Position;
        target = new Vector2(position.X, position.Y) + d * moneyDistance;
        Transform.TweenMove(new Vector3(target, 0f), moveDur).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            // Read when the second move starts; without a target the icon waits in place for
            // backDur.
            var destination = Owner.instance?.moneyTarget?.Position ?? Transform.Position;
            Transform.TweenMove(destination, backDur).SetEase(Ease.Linear).OnComplete(() => GameObject.SetActive(false));
        });
    }
}
