using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Tweening;

/// <summary>The demo's ship: flies on the arrow keys inside the field, fires on a space press and dies when its health is used up.</summary>
public sealed class PrefsDemoController : Behaviour
{
    public const float X_LIMIT = 32f;
    public const float Z_LIMIT = 22f;
    public const string PlayerName = "Player";
    public const string FirePointName = "FirePoint";

    public GameObject? bullet;
    public float speed;
    public float fireRate;
    public int health;

    private Transform _transform = null!;
    private Transform? _firePoint;
    private bool _canFire;
    private bool _dead;

    public bool CanFire => _canFire;

    protected override void OnCreate()
    {
        _transform = Transform;
        _firePoint = Transform.Find(FirePointName);
        _canFire = true;
    }

    protected override void OnFrame()
    {
        var move = new Vector3(PlayerInput.GetAxis(InputState.HorizontalAxis), 0f, PlayerInput.GetAxis(InputState.VerticalAxis));
        _transform.Translate(move * speed * Time.DeltaTime);
        if (PlayerInput.GetKeyDown(Key.Space) && _canFire && bullet is not null)
        {
            var from = _firePoint ?? _transform;
            Instantiate(bullet, from.Position, from.Rotation).SetActive(true);
            _canFire = false;
            Tweens.DelayedCall(fireRate, ReleaseFire).SetTarget(this);
        }
    }

    protected override void OnLateFrame()
    {
        var p = _transform.Position;
        _transform.Position = new Vector3(Math.Clamp(p.X, -X_LIMIT, X_LIMIT), p.Y, Math.Clamp(p.Z, -Z_LIMIT, Z_LIMIT));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Its own shots ("Bullets" and copies named like "Bullet(Clone)") pass through.
        if (PrefsDemoEnemy.Pieces(collision.GameObject.Name, "ullet") > 1)
            return;
        health--;
        if (health <= 0)
            Die();
    }

    public void ReleaseFire() => _canFire = true;

    /// <summary>Saves the score and restarts the scene, once: two hits in one physics step would save it twice.</summary>
    public void Die()
    {
        if (_dead)
            return;
        _dead = true;
        FindObjectOfType<PrefsDemoScore>()?.SaveScores();
        SceneLoader.Load(SceneLoader.ActiveScene!.BuildIndex);
    }
}
