using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>A tumbling enemy of the demo drifting towards the ship: a hit scores, an escape costs.</summary>
public sealed class PrefsDemoEnemy : Behaviour
{
    public const int HitScore = 10;
    public const int EscapeScore = -2;
    private const float SpinDegrees = 80f;

    public float speed;

    private Transform _transform = null!;
    private Vector3 _randomDirection;
    private PrefsDemoScore? _score;

    protected override void OnCreate()
    {
        _transform = Transform;
        _score = FindObjectOfType<PrefsDemoScore>();
        _randomDirection = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        speed *= Rng.Range(0.9f, 1.5f);
    }

    protected override void OnFrame()
    {
        _transform.Rotate(_randomDirection * SpinDegrees * Time.DeltaTime);
        _transform.Translate(new Vector3(0f, 0f, -speed * Time.DeltaTime), inWorldSpace: true);
        if (_transform.Position.Z < -PrefsDemoBullet.FieldEnd)
            Die(EscapeScore);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var name = collision.GameObject.Name;
        // Another enemy ("Enemies" and its copies) passes; the ship is rammed for nothing, a shot scores.
        if (Pieces(name, "nemies") > 1)
            return;
        Die(Pieces(name, "laye") >= 2 ? 0 : HitScore);
    }

    public void Die(int score)
    {
        _score?.AddScore(score);
        Destroy(GameObject);
    }

    internal static int Pieces(string name, string marker) => name.Split(marker, StringSplitOptions.RemoveEmptyEntries).Length;
}
